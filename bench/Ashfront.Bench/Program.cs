using System.Globalization;
using Ashfront.Bench.Scenarios;

namespace Ashfront.Bench;

/// <summary>
/// Benchmarks: <c>headless-menu</c>, <c>physics-stress</c>, <c>enemy-stress</c>, <c>render</c> and <c>level-render</c> (both need a display, e.g. under
/// xvfb-run) or <c>all</c>; <c>--seconds S</c> sets the measured stretch of each.
/// </summary>
public static class Program
{
    private const string Usage = "usage: Ashfront.Bench [headless-menu|physics-stress|enemy-stress|render|level-render|all] [--seconds S]";

    public static int Main(string[] args)
    {
        string mode = "all";
        float seconds = 10;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--seconds" && i + 1 < args.Length
                && float.TryParse(args[++i], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds > 0)
                continue;
            if (args[i] is "headless-menu" or "physics-stress" or "enemy-stress" or "render" or "level-render" or "all")
            {
                mode = args[i];
                continue;
            }
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var results = new List<BenchmarkResult>();
        if (mode is "headless-menu" or "all") results.AddRange(HeadlessMenuBenchmark.Run(seconds));
        if (mode is "physics-stress" or "all") results.AddRange(PhysicsStressBenchmark.Run(seconds));
        if (mode is "enemy-stress" or "all") results.AddRange(EnemyStressBenchmark.Run(seconds));
        if (mode is "render" or "all") results.AddRange(RenderBenchmark.Run(seconds));
        if (mode is "level-render" or "all") results.AddRange(LevelRenderBenchmark.Run(seconds));
        ResultTable.Print(results, Console.Out);
        return 0;
    }
}
