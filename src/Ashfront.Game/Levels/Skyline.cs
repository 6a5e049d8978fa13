using System.Numerics;
using Ashfront.Game.Levels.Layout;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels;

/// <summary>
/// Sets an environment's skyline around an arena: drawn only, outside the walls, so it changes nothing a
/// fighter walks on, shoots at or steers by (no collider, nothing on the minimap, nothing in the navigation).
/// </summary>
public static class Skyline
{
    /// <summary>The ring's nearest and farthest distance past the walls, in metres, before a piece's own size.</summary>
    public const float NearGap = 18f;
    public const float FarGap = 45f;

    /// <summary>The least room between any piece and the arena's walls.</summary>
    public const float ClearOfWalls = 6f;

    private const float LandmarkGap = 24f;

    public static SceneObject Build(Scene scene, SceneObject parent, SkylineSet set, float halfSize, int seed)
    {
        var root = scene.CreateObject("Skyline", parent);
        var random = new Random(seed);
        for (var i = 0; i < set.Count; i++)
        {
            var piece = set.Ring[i % set.Ring.Count];
            var angle = (i + 0.2f + 0.6f * (float)random.NextDouble()) * MathF.Tau / set.Count;
            var distance = halfSize + NearGap + (FarGap - NearGap) * (float)random.NextDouble();
            var scale = piece.Scales ? 0.75f + 0.5f * (float)random.NextDouble() : 1f;
            var yaw = (float)random.NextDouble() * 360f;
            var direction = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            Place(scene, root, piece, Clear(direction, distance, Reach(piece) * scale, halfSize), yaw, scale);
        }
        Place(scene, root, set.Landmark, Clear(Vector3.UnitZ, halfSize + LandmarkGap, Reach(set.Landmark), halfSize), 0f, 1f);
        return root;
    }

    /// <summary>How far a piece spreads on the ground from its foot, whichever way it is turned.</summary>
    public static float Reach(SkylinePiece piece)
    {
        var reach = 0f;
        foreach (var part in piece.Parts)
            reach = MathF.Max(reach, new Vector2(part.Offset.X, part.Offset.Z).Length() + 0.5f * new Vector2(part.Size.X, part.Size.Z).Length());
        return reach;
    }

    /// <summary>The point along <paramref name="direction"/>, at least <paramref name="distance"/> out, where a piece of that reach keeps clear of the walls.</summary>
    private static Vector3 Clear(Vector3 direction, float distance, float reach, float halfSize)
    {
        while (OutsideSquare(direction * distance, halfSize) < reach + ClearOfWalls) distance += 2f;
        return direction * distance;
    }

    /// <summary>How far a ground point lies outside the arena's square (0 inside it).</summary>
    public static float OutsideSquare(Vector3 point, float halfSize)
    {
        var dx = MathF.Max(MathF.Abs(point.X) - halfSize, 0f);
        var dz = MathF.Max(MathF.Abs(point.Z) - halfSize, 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static void Place(Scene scene, SceneObject root, SkylinePiece piece, Vector3 position, float yaw, float scale)
    {
        var o = scene.CreateObject(piece.Name, root);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = MathUtil.FromEuler(0, yaw, 0);
        foreach (var part in piece.Parts)
        {
            var size = part.Size * scale;
            var offset = part.Offset * scale;
            var (mesh, center, meshScale) = part.Shape switch
            {
                SkylineShape.Dome => (MeshFactory.Sphere(12), offset, new Vector3(size.X, size.Y * 2f, size.Z)),
                SkylineShape.Block => (GeometryBuilder.SharedBox(part.Size), offset + new Vector3(0, size.Y / 2f, 0), new Vector3(scale)),
                SkylineShape.Column => (MeshFactory.Cylinder(12), offset + new Vector3(0, size.Y / 2f, 0), size),
                _ => (MeshFactory.Sphere(12), offset + new Vector3(0, size.Y / 2f, 0), size),
            };
            var shape = scene.CreateObject(part.Shape.ToString(), o);
            shape.Transform.LocalPosition = center;
            shape.Transform.LocalScale = meshScale;
            var renderer = shape.Add<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = part.Material;
        }
    }
}
