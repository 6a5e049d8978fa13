/*
 * Sorts a copy of the times, leaving the caller's order alone, and picks both figures from it by
 * rank.
 */
namespace Ashfront.Bench.Scenarios;

/// <summary>The median and the 99th percentile (nearest rank) of a run's frame times, in milliseconds.</summary>
public readonly record struct FrameTimes(double MedianMs, double P99Ms, int Frames)
{
    public static FrameTimes Of(IReadOnlyList<double> milliseconds)
    {
        if (milliseconds.Count == 0) throw new ArgumentException("No frames were measured.", nameof(milliseconds));
        var sorted = milliseconds.ToArray();
        Array.Sort(sorted);
        return new FrameTimes(Rank(sorted, 0.5), Rank(sorted, 0.99), sorted.Length);
    }

    public double MedianFps => 1000 / MedianMs;
    public double P99Fps => 1000 / P99Ms;

    /// <summary>
    /// Picks a measured value, never an average: of 4 times the median is index 1, and of 150 the
    /// 99th percentile is index 148.
    /// </summary>
    private static double Rank(double[] sorted, double quantile) =>
        sorted[Math.Clamp((int)Math.Ceiling(quantile * sorted.Length) - 1, 0, sorted.Length - 1)];
}
