using System.Numerics;

namespace Ashfront.Game.Core.Hud;

/// <summary>
/// The minimap's view of the ground: north up (world +Z, where the "N" mark sits), seen from above. A player
/// facing +Z has his right at world -X, so world -X is the map's east; mapping +X to the right would mirror the
/// map, turning the arrow the wrong way and moving the marker north on a step to the right while facing east.
/// Map points are in UI units with y growing downward.
/// </summary>
public static class MinimapProjection
{
    /// <summary>A world position on the map, <paramref name="scale"/> map units per metre from the map's centre.</summary>
    public static Vector2 ToMap(Vector3 world, float scale) => Ground(new Vector2(world.X, world.Z)) * scale;

    /// <summary>A ground point or direction given as world (x, z) on the map, unscaled.</summary>
    public static Vector2 Ground(Vector2 xz) => new(-xz.X, -xz.Y);

    /// <summary>The unit direction of the heading arrow for a world forward vector; zero when it points straight up or down.</summary>
    public static Vector2 Heading(Vector3 forward)
    {
        var heading = Ground(new Vector2(forward.X, forward.Z));
        return heading.LengthSquared() > 1e-6f ? Vector2.Normalize(heading) : Vector2.Zero;
    }
}
