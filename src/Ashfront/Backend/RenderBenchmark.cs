using System.Diagnostics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;

namespace Ashfront.Backend;

/// <summary>
/// Measures what the engine's drawing costs: a scene of lit objects run through <see cref="WindowHost"/>, and
/// the same objects drawn by a bare raylib loop, alternating in one window and one process so both see the
/// same machine load. Reports medians over the rounds.
/// </summary>
public static class RenderBenchmark
{
    private const int WarmupFrames = 30;

    /// <summary>
    /// Opens a window of the given size, runs <paramref name="rounds"/> rounds of <paramref name="seconds"/> of
    /// the engine then <paramref name="seconds"/> of the bare loop, and closes the window.
    /// </summary>
    public static RenderBenchmarkResult Run(int objects = 500, double seconds = 3, int rounds = 5, int width = 1280, int height = 720)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(objects);
        ArgumentOutOfRangeException.ThrowIfLessThan(rounds, 1);
        if (!WindowHost.DisplayAvailable()) throw new InvalidOperationException("No display: run under xvfb-run.");

        var engine = new Engine(new EngineServices { Headless = false });
        engine.Display.VSyncCount = 0;
        engine.Display.TargetFrameRate = -1;
        engine.Scenes.Register(new SceneDefinition(RenderBenchmarkScene.Name, scene => RenderBenchmarkScene.Build(scene, objects)));
        engine.Scenes.LoadAtOnce(RenderBenchmarkScene.Name);

        using var window = new WindowHost(engine, new WindowOptions
        {
            Width = width, Height = height, Resizable = false, Title = "Ashfront render benchmark",
        });
        var results = new RenderBenchmarkRound[rounds];
        var bytesPerFrame = new double[rounds];
        BareInstancedLoop? bare = null;
        try
        {
            for (var i = 0; i < rounds; i++)
            {
                var engineFps = RunEngine(window, seconds, out bytesPerFrame[i]);
                bare ??= new BareInstancedLoop(engine, window.Renderer.SceneLighting);
                results[i] = new RenderBenchmarkRound(engineFps, bare.Run(seconds, WarmupFrames));
            }
        }
        finally
        {
            bare?.Dispose();
        }

        var engineRates = new double[rounds];
        var bareRates = new double[rounds];
        var ratios = new double[rounds];
        for (var i = 0; i < rounds; i++)
        {
            engineRates[i] = results[i].EngineFps;
            bareRates[i] = results[i].BareFps;
            ratios[i] = results[i].CostRatio;
        }
        return new RenderBenchmarkResult(objects, width, height, Median(engineRates), Median(bareRates), Median(ratios),
            Median(bytesPerFrame), window.Renderer.LastDrawCalls, results);
    }

    private static double RunEngine(WindowHost window, double seconds, out double bytesPerFrame)
    {
        var clock = new Stopwatch();
        var frames = 0;
        long startBytes = 0;
        window.Run(() =>
        {
            frames++;
            if (frames == WarmupFrames)
            {
                startBytes = GC.GetAllocatedBytesForCurrentThread();
                clock.Start();
            }
            if (frames <= WarmupFrames || clock.Elapsed.TotalSeconds < seconds) return true;
            clock.Stop();
            return false;
        });
        var measured = frames - WarmupFrames;
        bytesPerFrame = measured > 0 ? (GC.GetAllocatedBytesForCurrentThread() - startBytes) / (double)measured : 0;
        var elapsed = clock.Elapsed.TotalSeconds;
        return elapsed > 0 && measured > 0 ? measured / elapsed : 0;
    }

    internal static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) * 0.5;
    }
}
