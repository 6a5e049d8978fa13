using System.Numerics;

namespace Ashfront.Backend;

/// <summary>
/// Which of the frame's point lights can reach a bounding sphere, one bit per light in the frame's order. A light
/// adds nothing beyond its range, so a draw given only the lights that reach it looks the same and shades fewer.
/// </summary>
internal static class LightReach
{
    public static int Mask(FrameLighting lighting, Vector3 center, float radius)
    {
        var mask = 0;
        for (var i = 0; i < lighting.PointLightCount; i++)
        {
            var reach = lighting.PointRanges[i] + radius;
            if (Vector3.DistanceSquared(lighting.PointPositions[i], center) < reach * reach) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>Every light of the frame.</summary>
    public static int All(FrameLighting lighting) => (1 << lighting.PointLightCount) - 1;
}
