using System.Numerics;

namespace Ashfront.Game.Levels.Layout;

/// <summary>A solid box of the level: walls, cover, crates. <paramref name="Yaw"/> turns it about the vertical.</summary>
public sealed record BlockPlacement(Vector3 Center, Vector3 Size, SurfaceKind Surface, float Yaw = 0f)
{
    /// <summary>A box standing on the ground at (x, z).</summary>
    public static BlockPlacement Standing(float x, float z, float width, float height, float depth, SurfaceKind surface, float yaw = 0f) =>
        new(new Vector3(x, height / 2, z), new Vector3(width, height, depth), surface, yaw);
}
