using System.Numerics;

namespace Ashfront.Platform.UI;

/// <summary>Chooses where an arrow key moves the keyboard focus among button centres.</summary>
internal static class FocusNavigator
{
    // Sideways distance counts double, so the arrow prefers what lies straight ahead.
    private const float SidewaysWeight = 2f;

    /// <summary>
    /// The index of the nearest centre in <paramref name="direction"/> from centre <paramref name="from"/>
    /// among the first <paramref name="count"/>; <paramref name="from"/> itself when nothing lies that way.
    /// </summary>
    public static int Next(List<Vector2> centres, int count, int from, Vector2 direction)
    {
        var origin = centres[from];
        var side = new Vector2(-direction.Y, direction.X);
        int best = from;
        float bestScore = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            if (i == from) continue;
            var offset = centres[i] - origin;
            float ahead = Vector2.Dot(offset, direction);
            if (ahead <= 1f) continue;
            float score = ahead + SidewaysWeight * MathF.Abs(Vector2.Dot(offset, side));
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }
}
