using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels.Layout;

/// <summary>Turns block placements into drawn, solid boxes.</summary>
public static class GeometryBuilder
{
    // Blocks of one size share a mesh, so repeated cover draws as one batch.
    private static readonly Dictionary<Vector3, Mesh> Boxes = new();
    private static readonly object Gate = new();

    public static SceneObject Block(Scene scene, SceneObject? parent, BlockPlacement block, string name = "Block")
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = block.Center;
        if (block.Yaw != 0) o.Transform.LocalRotation = MathUtil.FromEuler(0, block.Yaw, 0);
        var renderer = o.Add<MeshRenderer>();
        renderer.Mesh = SharedBox(block.Size);
        renderer.Material = SurfaceMaterials.For(block.Surface);
        o.Add<BoxCollider>().Size = block.Size;
        return o;
    }

    public static SceneObject Ground(Scene scene, SceneObject? parent, float halfSize, SurfaceKind surface)
    {
        var o = scene.CreateObject("Ground", parent);
        var renderer = o.Add<MeshRenderer>();
        renderer.Mesh = MeshFactory.Plane(halfSize * 2, halfSize * 2, halfSize / 2);
        renderer.Material = SurfaceMaterials.For(surface);
        var collider = o.Add<BoxCollider>();
        collider.Size = new Vector3(halfSize * 2, 1f, halfSize * 2);
        collider.Center = new Vector3(0, -0.5f, 0);
        return o;
    }

    /// <summary>The box of <paramref name="size"/> every block of that size draws, its texture repeating per metre and its feet darkened.</summary>
    public static Mesh SharedBox(Vector3 size)
    {
        lock (Gate)
        {
            if (!Boxes.TryGetValue(size, out var mesh))
            {
                mesh = MeshFactory.Box(size, 1f);
                // Blocks stand on the ground or on each other: their feet are darker than their tops.
                MeshOcclusion.Bake(mesh, Array.Empty<OcclusionPart>(), grounded: true);
                Boxes[size] = mesh;
            }
            return mesh;
        }
    }
}
