using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering.Procedural;

namespace Ashfront.Kit.Weapons;

/// <summary>
/// The gloved hands and sleeves that hold a gun in the first-person view, in the gun's model space: the
/// firing hand on the grip with its forearm running back to the lower right, and on long guns the support
/// hand under the fore-end with its arm crossing in from the left.
/// </summary>
internal static class ViewHands
{
    private static readonly Vector3 FiringArm = new(-0.16f, -0.3f, -0.45f);
    private static readonly Vector3 SupportArm = new(0.3f, -0.32f, -0.45f);

    public static void Build(GunShape shape, MeshBuilder gloves, MeshBuilder sleeves)
    {
        var (grip, support) = Holds(shape);
        gloves.AddBox(grip + new Vector3(-0.006f, 0, 0), new Vector3(0.056f, 0.08f, 0.075f));
        Limb(sleeves, grip + new Vector3(-0.01f, -0.035f, -0.035f), grip + FiringArm, 0.075f);
        if (support is not { } fore) return;
        gloves.AddBox(fore + new Vector3(0, -0.012f, 0), new Vector3(0.066f, 0.05f, 0.09f));
        Limb(sleeves, fore + new Vector3(0.012f, -0.03f, -0.03f), fore + SupportArm, 0.075f);
    }

    /// <summary>Where the firing hand grips and where the support hand holds, if the gun takes two hands.</summary>
    private static (Vector3 Grip, Vector3? Support) Holds(GunShape shape) => shape switch
    {
        GunShape.Knife => (new Vector3(0, -0.004f, -0.01f), null),
        GunShape.Pistol => (new Vector3(0, -0.055f, -0.048f), null),
        GunShape.Rifle => (new Vector3(0, -0.07f, -0.085f), new Vector3(0, -0.03f, 0.22f)),
        GunShape.Smg => (new Vector3(0, -0.07f, -0.065f), new Vector3(0, -0.035f, 0.13f)),
        GunShape.Shotgun => (new Vector3(0, -0.06f, -0.12f), new Vector3(0, -0.05f, 0.26f)),
        GunShape.Sniper => (new Vector3(0, -0.07f, -0.065f), new Vector3(0, -0.035f, 0.24f)),
        _ => (new Vector3(0, -0.08f, -0.075f), new Vector3(0, -0.015f, 0.3f)),
    };

    private static void Limb(MeshBuilder b, Vector3 from, Vector3 to, float thickness)
    {
        var along = to - from;
        var rotation = MathUtil.LookRotation(Vector3.Normalize(along), Vector3.UnitY);
        b.AddBox((from + to) * 0.5f, new Vector3(thickness, thickness * 0.9f, along.Length()), rotation);
    }
}
