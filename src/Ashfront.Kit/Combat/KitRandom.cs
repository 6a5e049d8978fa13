using System.Numerics;

namespace Ashfront.Kit.Combat;

/// <summary>The kit's one source of chance (spread, inaccuracy, spawn jitter); seedable so tests repeat.</summary>
public static class KitRandom
{
    /// <summary>The seed a fresh process starts from.</summary>
    public const int StartSeed = 20261;

    private static Random _random = new(StartSeed);

    public static void Seed(int seed) => _random = new Random(seed);

    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public static int Range(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);

    /// <summary>A direction within a cone of <paramref name="degrees"/> half-angle around <paramref name="forward"/>.</summary>
    public static Vector3 Spread(Vector3 forward, float degrees)
    {
        if (degrees <= 0) return forward;
        var side = Vector3.Cross(forward, MathF.Abs(forward.Y) < 0.95f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);
        var up = Vector3.Cross(side, forward);
        float angle = MathF.Sqrt((float)_random.NextDouble()) * degrees * MathF.PI / 180f;
        float turn = (float)_random.NextDouble() * MathF.Tau;
        float s = MathF.Tan(angle);
        return Vector3.Normalize(forward + (side * MathF.Cos(turn) + up * MathF.Sin(turn)) * s);
    }
}
