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

        var widths = new int[4];
        foreach (var row in rows)
            for (int c = 0; c < 4; c++)
                widths[c] = Math.Max(widths[c], row[c].Length);

        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            output.WriteLine($"| {row[0].PadRight(widths[0])} | {row[1].PadRight(widths[1])} | {row[2].PadLeft(widths[2])} | {row[3].PadRight(widths[3])} |");
            if (i == 0)
                output.WriteLine($"|{new string('-', widths[0] + 2)}|{new string('-', widths[1] + 2)}|{new string('-', widths[2] + 1)}:|{new string('-', widths[3] + 2)}|");
        }
    }

    private static string Format(double value) => Math.Abs(value) switch
    {
        >= 100 => value.ToString("N0", CultureInfo.InvariantCulture),
        >= 1 => value.ToString("0.##", CultureInfo.InvariantCulture),
        _ => value.ToString("0.####", CultureInfo.InvariantCulture),
    };
}
