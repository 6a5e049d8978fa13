using System.Numerics;

namespace Ashfront.Platform.Mathematics;

/// <summary>
/// A seedable source of chance, one engine's own, so a run repeats from its seed whatever ran beside it. It
/// counts what it has drawn since its seed, so a replay can start the sequence exactly where a run found it.
/// </summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int seed)
    {
        _random = new Random(seed);
        LastSeed = seed;
    }

    /// <summary>The seed the sequence last started from.</summary>
    public int LastSeed { get; private set; }

    /// <summary>How many draws the sequence has made since <see cref="LastSeed"/>.</summary>
    public long Draws { get; private set; }

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Seed(int seed)
    {
        _random = new Random(seed);
        LastSeed = seed;
        Draws = 0;
    }

    /// <summary>The sequence as it stood after <paramref name="draws"/> draws from <paramref name="seed"/>.</summary>
    public void Restore(int seed, long draws)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(draws);
        Seed(seed);
        for (long i = 0; i < draws; i++) Next();
    }

    public float Range(float min, float max) => min + (float)Next() * (max - min);

    // A seeded Random takes one sample for every range of an int's width, so each call is one draw.
    public int Range(int minInclusive, int maxExclusive)
    {
        Draws++;
        return _random.Next(minInclusive, maxExclusive);
    }

    /// <summary>A direction within a cone of <paramref name="degrees"/> half-angle around <paramref name="forward"/>.</summary>
    public Vector3 Spread(Vector3 forward, float degrees)
    {
        if (degrees <= 0) return forward;
        var side = Vector3.Cross(forward, MathF.Abs(forward.Y) < 0.95f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);
        var up = Vector3.Cross(side, forward);
        float angle = MathF.Sqrt((float)Next()) * degrees * MathF.PI / 180f;
        float turn = (float)Next() * MathF.Tau;
        float s = MathF.Tan(angle);
        return Vector3.Normalize(forward + (side * MathF.Cos(turn) + up * MathF.Sin(turn)) * s);
    }

    private double Next()
    {
        Draws++;
        return _random.NextDouble();
    }
}
