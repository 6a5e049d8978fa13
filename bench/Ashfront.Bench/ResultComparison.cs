/*
 * Sets two result files side by side. Print indexes B's figures, walks A's in order while taking
 * each match out of the index, and then lists what remains as found only in B.
 */
using System.Globalization;

namespace Ashfront.Bench;

/// <summary>The change of every figure from one result file to another, matched by benchmark and measure.</summary>
public static class ResultComparison
{
    private static readonly string[] Header = { "benchmark", "measure", "A", "B", "change" };

    public static void Print(ResultFile before, ResultFile after, TextWriter output)
    {
        output.WriteLine($"A: {before.Command} {before.Window}, {before.Measured:yyyy-MM-dd HH:mm}, load {before.Load}");
        output.WriteLine($"B: {after.Command} {after.Window}, {after.Measured:yyyy-MM-dd HH:mm}, load {after.Load}");
        var rows = new List<string[]> { Header };
        var later = new Dictionary<(string, string), BenchmarkResult>();
        // If B repeats a key, its last figure wins.
        foreach (var r in after.Results) later[(r.Benchmark, r.Measure)] = r;
        foreach (var a in before.Results)
        {
            // Remove looks the figure up and marks it as matched in one step; b is null when B
            // lacks it.
            later.Remove((a.Benchmark, a.Measure), out var b);
            rows.Add(new[] { a.Benchmark, a.Measure, Figure(a), b is null ? "–" : Figure(b), b is null ? "only in A" : Change(a.Value, b.Value) });
        }
        // Walking the list instead of the dictionary keeps B's own order.
        foreach (var b in after.Results)
            if (later.ContainsKey((b.Benchmark, b.Measure))) rows.Add(new[] { b.Benchmark, b.Measure, "–", Figure(b), "only in B" });
        MarkdownTable.Print(rows, output, firstFigure: 2, lastFigure: 3);
    }

    /// <summary>The relative change from <paramref name="a"/> to <paramref name="b"/>, as a signed percentage.</summary>
    public static string Change(double a, double b)
    {
        if (a == b) return "0%";
        // A change from zero has no percentage.
        if (a == 0) return "new";
        // Dividing by the absolute value keeps the sign true for negative figures: -10 to -5 gives
        // +50.0%.
        return ((b - a) / Math.Abs(a)).ToString("+0.0%;-0.0%", CultureInfo.InvariantCulture);
    }

    private static string Figure(BenchmarkResult r) => ResultTable.Format(r.Value) + " " + r.Unit;
}
