using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Core.Hud;

/// <summary>What the minimap draws of a scene: the square it covers and the walls' footprints, in world x and z.</summary>
public sealed class MinimapArea : Component
{
    public float HalfSize { get; set; } = 50f;
    public List<MinimapRect> Walls { get; } = new();

    /// <summary>Adds the footprint of a box turned by <paramref name="yaw"/> degrees, as its bounding rectangle.</summary>
    public void AddBox(Vector3 center, Vector3 size, float yaw = 0f)
    {
        float r = yaw * MathF.PI / 180f;
        float c = MathF.Abs(MathF.Cos(r)), s = MathF.Abs(MathF.Sin(r));
        var extent = new Vector2(size.X * c + size.Z * s, size.X * s + size.Z * c);
        Walls.Add(new MinimapRect(new Vector2(center.X, center.Z), extent));
    }
}
