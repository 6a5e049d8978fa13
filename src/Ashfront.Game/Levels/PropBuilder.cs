/*
 * Turns one placement into a scene object: a root at its position and yaw, mesh parts chosen by
 * kind, then a blob shadow and a single box collider on the root. Materials come from
 * PropMaterials and the palm's merged shapes from PropMeshes, both shared between props. The
 * switch also picks the collider's height, so it must run before the collider is sized. Part
 * offsets are in the root's space with y = 0 at the ground, so the yaw turns the whole prop.
 */
using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels;

/// <summary>Builds a prop from a few shapes, with a solid box over its footprint.</summary>
public static class PropBuilder
{
    public static SceneObject Build(Scene scene, SceneObject parent, PropPlacement prop)
    {
        var root = scene.CreateObject(prop.Kind.ToString(), parent);
        root.Transform.LocalPosition = prop.Position;
        root.Transform.LocalRotation = MathUtil.FromEuler(0, prop.Yaw, 0);
        // Each kind in PropKind sets its own height below. A kind added without a case would draw
        // nothing, yet still get a shadow and a 2 m high box.
        float height = 2f;
        switch (prop.Kind)
        {
            case PropKind.Tree:
                MeshPart.Add(scene, root, MeshFactory.Cylinder(), PropMaterials.Bark, new Vector3(0, 1.2f, 0), new Vector3(0.38f, 2.4f, 0.38f));
                MeshPart.Add(scene, root, MeshFactory.Sphere(), PropMaterials.Leaves, new Vector3(0, 3.2f, 0), new Vector3(2.8f, 2.3f, 2.8f));
                MeshPart.Add(scene, root, MeshFactory.Sphere(), PropMaterials.Leaves, new Vector3(0.6f, 4.1f, -0.3f), new Vector3(1.8f, 1.6f, 1.8f));
                // The box stops short of the upper leaves, which reach 4.1 + 0.8 = 4.9 m, and its
                // sides follow the trunk's Radius, so the crown blocks nothing.
                height = 3f;
                break;
            case PropKind.DeadTree:
                MeshPart.Add(scene, root, MeshFactory.Cylinder(), PropMaterials.DeadWood, new Vector3(0, 1.5f, 0), new Vector3(0.3f, 3f, 0.3f));
                // The tilt brings the branch's lower end back into the trunk: 0.45 - 0.65 * sin
                // 40° is about 0.03 m from the axis, at a height of about 2.1 m.
                MeshPart.Add(scene, root, MeshFactory.Cylinder(), PropMaterials.DeadWood, new Vector3(0.45f, 2.6f, 0), new Vector3(0.16f, 1.3f, 0.16f), new Vector3(0, 0, -40));
                MeshPart.Add(scene, root, MeshFactory.Cylinder(), PropMaterials.DeadWood, new Vector3(-0.35f, 2.2f, 0.1f), new Vector3(0.14f, 1f, 0.14f), new Vector3(20, 0, 45));
                height = 3f;
                break;
            case PropKind.Barrel:
            case PropKind.ExplosiveBarrel:
                // The two barrels share shape and box; here only the material and the root's name
                // tell them apart.
                var material = prop.Kind == PropKind.Barrel ? PropMaterials.Barrel : PropMaterials.Hazard;
                MeshPart.Add(scene, root, MeshFactory.Cylinder(), material, new Vector3(0, 0.6f, 0), new Vector3(0.85f, 1.2f, 0.85f));
                height = 1.2f;
                break;
            case PropKind.StreetLamp:
                MeshPart.Add(scene, root, MeshFactory.Cylinder(), PropMaterials.Pole, new Vector3(0, 2.6f, 0), new Vector3(0.18f, 5.2f, 0.18f));
                // The arm spans x = -0.1 to 1.2, so the lamp hangs toward the root's +X and the
                // placement's yaw decides which side it overhangs.
                MeshPart.Add(scene, root, MeshFactory.Cube(), PropMaterials.Pole, new Vector3(0.55f, 5.15f, 0), new Vector3(1.3f, 0.12f, 0.3f));
                MeshPart.Add(scene, root, MeshFactory.Cube(), PropMaterials.Glow, new Vector3(1f, 5.05f, 0), new Vector3(0.45f, 0.1f, 0.26f));
                var lamp = scene.CreateObject("Light", root);
                lamp.Transform.LocalPosition = new Vector3(1f, 4.8f, 0);
                var light = lamp.Add<Light>();
                light.Type = LightType.Point;
                light.Color = Color.FromHex(0xFFD9A0);
                light.Intensity = 2.6f;
                light.Range = 19f;
                height = 5.2f;
                break;
            case PropKind.HayBale:
                // Laid on its side by the 90 degree roll, so the centre height must equal the
                // radius, 0.75, for it to rest on the ground.
                MeshPart.Add(scene, root, MeshFactory.Cylinder(), PropMaterials.Hay, new Vector3(0, 0.75f, 0), new Vector3(1.5f, 1.5f, 1.5f), new Vector3(0, 0, 90));
                height = 1.5f;
                break;
            case PropKind.Palm:
                MeshPart.Add(scene, root, PropMeshes.PalmTrunk, PropMaterials.PalmBark, Vector3.Zero, Vector3.One);
                // PalmTop is the end of the leaning trunk, so the crown has to follow it rather
                // than sit straight above the root.
                MeshPart.Add(scene, root, PropMeshes.PalmCrown, PropMaterials.PalmLeaves, PropMeshes.PalmTop, Vector3.One);
                height = 3f;
                break;
            case PropKind.Bollard:
                MeshPart.Add(scene, root, MeshFactory.Cylinder(10), PropMaterials.Bollard, new Vector3(0, 0.4f, 0), new Vector3(0.45f, 0.8f, 0.45f));
                MeshPart.Add(scene, root, MeshFactory.Cylinder(10), PropMaterials.Bollard, new Vector3(0, 0.82f, 0), new Vector3(0.6f, 0.12f, 0.6f));
                height = 0.9f;
                break;
            case PropKind.BarrelGroup:
                MeshPart.Add(scene, root, MeshFactory.Cylinder(), PropMaterials.Barrel, new Vector3(-0.45f, 0.6f, -0.3f), new Vector3(0.85f, 1.2f, 0.85f));
                MeshPart.Add(scene, root, MeshFactory.Cylinder(), PropMaterials.Barrel, new Vector3(0.48f, 0.6f, -0.22f), new Vector3(0.85f, 1.2f, 0.85f), new Vector3(0, 40, 0));
                MeshPart.Add(scene, root, MeshFactory.Cylinder(), PropMaterials.Barrel, new Vector3(0.1f, 0.42f, 0.62f), new Vector3(0.85f, 1.2f, 0.85f), new Vector3(0, 75, 90));
                height = 1.2f;
                break;
            case PropKind.CratePile:
                MeshPart.Add(scene, root, MeshFactory.Cube(), PropMaterials.Crate, new Vector3(-0.4f, 0.5f, 0), new Vector3(1f));
                MeshPart.Add(scene, root, MeshFactory.Cube(), PropMaterials.Crate, new Vector3(0.55f, 0.4f, 0.1f), new Vector3(0.8f), new Vector3(0, 18, 0));
                // Rests on the 1 m crate: 1.35 - 0.35 = 1.0 at its underside and 1.7 at its top,
                // which gives the pile's height.
                MeshPart.Add(scene, root, MeshFactory.Cube(), PropMaterials.Crate, new Vector3(-0.3f, 1.35f, 0.05f), new Vector3(0.7f), new Vector3(0, -10, 0));
                height = 1.7f;
                break;
            case PropKind.NeonSign:
                // The colour depends on position alone, so a sign looks the same on each build. X
                // + Z loses its sign and fraction, then even gives pink and odd cyan: 5.5 + 18 =
                // 23.5 becomes 23, cyan.
                var neon = ((int)MathF.Abs(prop.Position.X + prop.Position.Z) & 1) == 0 ? PropMaterials.NeonPink : PropMaterials.NeonCyan;
                MeshPart.Add(scene, root, MeshFactory.Cylinder(8), PropMaterials.Pole, new Vector3(0, 1.7f, 0), new Vector3(0.16f, 3.4f, 0.16f));
                MeshPart.Add(scene, root, MeshFactory.Cube(), PropMaterials.Pole, new Vector3(0, 3.9f, 0), new Vector3(2.4f, 1.1f, 0.16f));
                // Deeper than the backing board (0.2 against 0.16), so it shows on both faces, and
                // smaller in outline, which leaves a 0.1 m frame.
                MeshPart.Add(scene, root, MeshFactory.Cube(), neon, new Vector3(0, 3.9f, 0), new Vector3(2.2f, 0.9f, 0.2f));
                height = 3f;
                break;
            case PropKind.TrafficCone:
                MeshPart.Add(scene, root, MeshFactory.Cone(10), PropMaterials.Cone, new Vector3(0, 0.4f, 0), new Vector3(0.42f, 0.75f, 0.42f));
                MeshPart.Add(scene, root, MeshFactory.Cube(), PropMaterials.Pole, new Vector3(0, 0.025f, 0), new Vector3(0.55f, 0.05f, 0.55f));
                height = 0.8f;
                break;
        }
        root.Add<BlobShadow>().Radius = prop.Radius * 1.6f;
        var collider = root.Add<BoxCollider>();
        // Radius is half a side, hence the doubling; the centre at half height puts the box's base
        // on the ground. A tree gets 0.9 x 3 x 0.9, centred at 1.5.
        collider.Size = new Vector3(prop.Radius * 2, height, prop.Radius * 2);
        collider.Center = new Vector3(0, height / 2, 0);
        return root;
    }
}
