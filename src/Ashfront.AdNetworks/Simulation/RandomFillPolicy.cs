/*
 * Answers each load with a random draw against a fixed rate, refusing rates outside 0 to 1 at
 * construction.
 */
namespace Ashfront.AdNetworks.Simulation;

/// <summary>Fills a share of loads at random; a seed makes the sequence repeatable.</summary>
public sealed class RandomFillPolicy : IFillPolicy
{
    private readonly Random _random;
    private readonly object _gate = new();

    public RandomFillPolicy(double fillRate, int? seed = null)
    {
        if (double.IsNaN(fillRate) || fillRate < 0 || fillRate > 1)
            throw new ArgumentOutOfRangeException(nameof(fillRate), fillRate, "A fill rate lies between 0 and 1.");
        FillRate = fillRate;
        _random = seed is { } s ? new Random(s) : new Random();
    }

    public double FillRate { get; }

    public bool Fills(string unitId)
    {
        // The two extremes answer without a draw, so they are exact and leave a seeded sequence
        // where it was.
        if (FillRate >= 1) return true;
        if (FillRate <= 0) return false;
        // Random is not thread-safe and loads may ask from several threads.
        lock (_gate) return _random.NextDouble() < FillRate;
    }
}
