using Ashfront.Backend;

namespace Ashfront.Bench.Scenarios;

/// <summary>
/// 500 lit objects drawn by the game's window host and renderer and by a bare raylib loop, in alternating
/// rounds in one window: the ratio is what the engine's drawing path costs.
/// </summary>
public static class RenderBenchmark
{
    public const string Name = "render";
    public const int Objects = 500;
    public const int Rounds = 5;

    public static IEnumerable<BenchmarkResult> Run(float seconds, WindowSize size)
    {
        if (!WindowHost.DisplayAvailable())
        {
            Console.Error.WriteLine("render: skipped, no display (run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return Array.Empty<BenchmarkResult>();
        }
        // The stretch is shared out over the rounds, so --seconds means about the same for every mode.
        var result = Ashfront.Backend.RenderBenchmark.Run(Objects, Math.Max(1, seconds / Rounds), Rounds, size.Width, size.Height);
        string objects = $"{result.Objects} lit objects, {result.Width}x{result.Height}";
        return new[]
        {
            new BenchmarkResult(Name, objects + ", game renderer", result.EngineFps, "fps"),
            new BenchmarkResult(Name, objects + ", bare raylib", result.BareFps, "fps"),
            new BenchmarkResult(Name, "bare raylib fps / game renderer fps", result.CostRatio, "ratio"),
            new BenchmarkResult(Name, "game renderer draw calls per frame", result.EngineDrawCalls, "calls"),
            new BenchmarkResult(Name, "game renderer allocated per frame", result.EngineBytesPerFrame, "bytes"),
        };
    }
}
