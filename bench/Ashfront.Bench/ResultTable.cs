/*
 * Turns results into rows of text for MarkdownTable and holds the number format that
 * ResultComparison shares.
 */
using System.Globalization;

namespace Ashfront.Bench;

/// <summary>Prints results as a small aligned table (also valid Markdown).</summary>
public static class ResultTable
{
    private static readonly string[] Header = { "benchmark", "measure", "value", "unit" };

    public static void Print(IReadOnlyList<BenchmarkResult> results, TextWriter output)
    {
        var rows = new List<string[]> { Header };
        foreach (var r in results)
            rows.Add(new[] { r.Benchmark, r.Measure, Format(r.Value), r.Unit });
        MarkdownTable.Print(rows, output);
    }

    /// <summary>
    /// Smaller figures keep more decimals: 1234.6 becomes "1,235", 12.346 becomes "12.35" and
    /// 0.01234 becomes "0.0123". The absolute value gives negative figures the same precision.
    /// </summary>
    public static string Format(double value) => Math.Abs(value) switch
    {
        >= 100 => value.ToString("N0", CultureInfo.InvariantCulture),
        >= 1 => value.ToString("0.##", CultureInfo.InvariantCulture),
        _ => value.ToString("0.####", CultureInfo.InvariantCulture),
    };
}
