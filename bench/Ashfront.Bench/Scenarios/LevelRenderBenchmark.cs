using System.Diagnostics;
using Ashfront.Backend;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Hosting;

namespace Ashfront.Bench.Scenarios;

/// <summary>
/// A real level scene drawn in a window (1280 × 720 unless asked otherwise), the player standing at the start and the HUD up:
/// frames per second of the whole frame (game, physics, drawing), one figure per mode.
/// </summary>
public static class LevelRenderBenchmark
{
    public const string Name = "level-render";
    private const int WarmupFrames = 60;
    private static readonly string[] Scenes = { "Zombie", "Assault", "TDM", "Survival" };

    public static IEnumerable<BenchmarkResult> Run(float seconds, WindowSize size)
    {
        if (!WindowHost.DisplayAvailable())
        {
            Console.Error.WriteLine("level-render: skipped, no display (run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            yield break;
        }
        string data = Path.Combine(Path.GetTempPath(), "ashfront-bench-" + Environment.ProcessId);
        var figures = new List<BenchmarkResult>();
        try
        {
            // One window for every scene: the window library does not reliably open a second one in a process.
            var engine = new Engine(new EngineServices { Headless = false, DataDirectory = data });
            using var window = new WindowHost(engine, new WindowOptions { Width = size.Width, Height = size.Height, Resizable = false });
            GameScenes.Register(engine);
            foreach (var scene in Scenes)
                figures.Add(new BenchmarkResult(Name, $"{scene} level 1, {size}", Measure(engine, window, scene, data, seconds), "fps"));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
        foreach (var figure in figures) yield return figure;
    }

    private static double Measure(Engine engine, WindowHost window, string scene, string data, float seconds)
    {
        GameStartup.Boot(engine, new GameStartOptions { StartScene = scene, Level = 1, NoAds = true, DataDirectory = data });
        var clock = new Stopwatch();
        int frames = 0;
        window.Run(() =>
        {
            frames++;
            if (frames == WarmupFrames) clock.Start();
            return frames <= WarmupFrames || clock.Elapsed.TotalSeconds < seconds;
        });
        return (frames - WarmupFrames) / clock.Elapsed.TotalSeconds;
    }
}
