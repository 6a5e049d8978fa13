using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels;

/// <summary>One drawn piece of a built-up model (a prop, a drone, a range target) placed under its parent.</summary>
public static class MeshPart
{
    public static SceneObject Add(Scene scene, SceneObject parent, Mesh mesh, Material material, Vector3 position, Vector3 scale,
        Vector3 euler = default)
    {
        var o = scene.CreateObject("Part", parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        if (euler != default) o.Transform.LocalRotation = MathUtil.FromEuler(euler);
        var renderer = o.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return o;
    }
}
