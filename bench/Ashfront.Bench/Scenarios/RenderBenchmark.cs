using System.Diagnostics;
using Ashfront.Backend;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;

namespace Ashfront.Bench.Scenarios;

/// <summary>
/// 500 lit cubes drawn by the game's window host and renderer, then by a bare raylib loop with the same
/// shader, in the same run and window size: the ratio is what the engine's drawing path costs.
/// </summary>
public static class RenderBenchmark
{
    public const string Name = "render";
    public const int Objects = 500;
    public const int Width = 1280;
    public const int Height = 720;
    private const float WarmupSeconds = 1f;

    public static IEnumerable<BenchmarkResult> Run(float seconds)
    {
        if (!WindowHost.DisplayAvailable())
        {
            Console.Error.WriteLine("render: skipped, no display (run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return Array.Empty<BenchmarkResult>();
        }
        double engineFps = MeasureEngine(seconds);
        double bareFps = BareRaylibBaseline.Run(Objects, Width, Height, seconds);
        string objects = $"{Objects} lit objects";
        return new[]
        {
            new BenchmarkResult(Name, objects + ", game renderer", engineFps, "fps"),
            new BenchmarkResult(Name, objects + ", bare raylib", bareFps, "fps"),
            new BenchmarkResult(Name, "game renderer / bare raylib", bareFps > 0 ? engineFps / bareFps : 0, "ratio"),
        };
    }

    private static double MeasureEngine(float seconds)
    {
        var engine = new Engine(new EngineServices { Headless = false });
        engine.Display.VSyncCount = 0;
        engine.Display.TargetFrameRate = -1;
        engine.Scenes.Register(new SceneDefinition(LitCubesScene.Name, scene => LitCubesScene.Build(scene, Objects)));
        engine.Scenes.LoadSceneNow(LitCubesScene.Name);

        using var window = new WindowHost(engine, new WindowOptions { Width = Width, Height = Height, Resizable = false, Title = "Ashfront render benchmark" });
        var clock = Stopwatch.StartNew();
        double measureStart = -1;
        int frames = 0;
        window.Run(() =>
        {
            double now = clock.Elapsed.TotalSeconds;
            if (measureStart < 0)
            {
                if (now < WarmupSeconds) return true;
                measureStart = now;
                return true;
            }
            if (now - measureStart >= seconds) return false;
            frames++;
            return true;
        });
        double elapsed = clock.Elapsed.TotalSeconds - measureStart;
        return elapsed > 0 ? frames / elapsed : 0;
    }
}
