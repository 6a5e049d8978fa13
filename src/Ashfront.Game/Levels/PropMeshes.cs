/*
 * Builds the palm's trunk and crown from simple shapes, each merged on first use and then shared.
 * PropBuilder places the trunk at the prop's root and the crown at PalmTop, which must match where
 * the trunk's last segment ends.
 */
using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Rendering;

namespace Ashfront.Game.Levels;

/// <summary>Prop shapes made of several primitives, merged once into one mesh so each draws as one instance.</summary>
public static class PropMeshes
{
    private static readonly Lazy<Mesh> PalmTrunkMesh = new(() =>
    {
        var b = new MeshBuilder();
        var bottom = Vector3.Zero;
        for (int i = 0; i < 5; i++)
        {
            float lean = 4f + i * 3.5f;
            var rotation = MathUtil.FromEuler(0, 0, -lean);
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            float width = 0.42f - i * 0.05f;
            // Segments are 1.25 long but advance only 1.15, so neighbours overlap by about 0.1 m
            // and no gap opens where the lean changes, from 4 degrees up to 18.
            b.Add(MeshFactory.Cylinder(8), bottom + up * 0.6f, rotation, new Vector3(width, 1.25f, width));
            bottom += up * 1.15f;
        }
        return b.Build("palm-trunk", grounded: true);
    });

    private static readonly Lazy<Mesh> PalmCrownMesh = new(() =>
    {
        var b = new MeshBuilder();
        const int fronds = 7;
        for (int i = 0; i < fronds; i++)
        {
            // Odd fronds turn 14 degrees further, so the spacing is uneven: yaws start 0, 65.4,
            // 102.9.
            float yaw = i * 360f / fronds + (i % 2) * 14f;
            float droop = 18f + (i % 3) * 9f;
            var rotation = MathUtil.FromEuler(droop, yaw, 0);
            var outward = Vector3.Transform(Vector3.UnitZ, rotation);
            // A 2.6 m box centred 1.25 m out starts just behind the middle, where the sphere below
            // covers the joint.
            b.AddBox(outward * 1.25f, new Vector3(0.7f, 0.06f, 2.6f), rotation);
        }
        b.Add(MeshFactory.Sphere(8), Vector3.Zero, Quaternion.Identity, new Vector3(0.55f));
        return b.Build("palm-crown");
    });

    /// <summary>Where the crown sits on the trunk, from the trunk's base.</summary>
    public static Vector3 PalmTop
    {
        get
        {
            // Repeats the trunk's steps, so its segment count, lean and 1.15 advance must change
            // together with PalmTrunkMesh. The result is about (1.09, 5.62, 0).
            var top = Vector3.Zero;
            for (int i = 0; i < 5; i++) top += Vector3.Transform(Vector3.UnitY, MathUtil.FromEuler(0, 0, -(4f + i * 3.5f))) * 1.15f;
            return top;
        }
    }

    public static Mesh PalmTrunk => PalmTrunkMesh.Value;
    public static Mesh PalmCrown => PalmCrownMesh.Value;
}
