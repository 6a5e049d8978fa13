using System.Numerics;

namespace Ashfront.Platform.Mathematics;

/// <summary>A seedable source of chance, one engine's own, so a run repeats from its seed whatever ran beside it.</summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int seed) => _random = new Random(seed);

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Seed(int seed) => _random = new Random(seed);

    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public int Range(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);

    /// <summary>A direction within a cone of <paramref name="degrees"/> half-angle around <paramref name="forward"/>.</summary>
    public Vector3 Spread(Vector3 forward, float degrees)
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
