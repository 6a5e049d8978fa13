using System.Diagnostics;
using System.Numerics;
using Ashfront.Backend;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;

namespace Ashfront.Bench.Scenarios;

/// <summary>
/// A real level scene drawn in a window (1280 × 720 unless asked otherwise), the player standing at the start and the HUD up:
/// frames per second of the whole frame (game, physics, drawing), one figure per mode, and the first zombie
/// level once more with a second camera drawing a picture in a corner, as the last-enemy camera does.
/// </summary>
public static class LevelRenderBenchmark
{
    public const string Name = "level-render";
    private const int WarmupFrames = 60;
    private static readonly string[] Scenes = { "Zombie", "Assault", "TDM", "Survival" };

    public static IEnumerable<BenchmarkResult> Run(float seconds, WindowSize size, int renderScale, bool overlay = false, RenderQuality? quality = null)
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
            BenchSettings.Write(data, renderScale, quality);
            // One window for every scene: the window library does not reliably open a second one in a process.
            var engine = new Engine(new EngineServices { Headless = false, DataDirectory = data });
            using var window = new WindowHost(engine, new WindowOptions { Width = size.Width, Height = size.Height, Resizable = false });
            if (overlay) window.Overlay.Toggle(engine);
            GameScenes.Register(engine);
            foreach (var scene in Scenes)
                figures.Add(new BenchmarkResult(Name, $"{scene} level 1, {size}", Measure(engine, window, scene, data, seconds, inset: false), "fps"));
            figures.Add(new BenchmarkResult(Name, $"Zombie level 1 with a corner picture, {size}", Measure(engine, window, "Zombie", data, seconds, inset: true), "fps"));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
        foreach (var figure in figures) yield return figure;
    }

    private static double Measure(Engine engine, WindowHost window, string scene, string data, float seconds, bool inset)
    {
        GameStartup.Boot(engine, new GameStartOptions { StartScene = scene, Level = 1, NoAds = true, DataDirectory = data });
        var clock = new Stopwatch();
        int frames = 0;
        window.Run(() =>
        {
            frames++;
            if (inset && frames == WarmupFrames / 2) CornerCamera(engine);
            if (frames == WarmupFrames) clock.Start();
            return frames <= WarmupFrames || clock.Elapsed.TotalSeconds < seconds;
        });
        return (frames - WarmupFrames) / clock.Elapsed.TotalSeconds;
    }

    /// <summary>A camera over the player's shoulder drawing into the corner the HUD gives the last-enemy picture.</summary>
    private static void CornerCamera(Engine engine)
    {
        var eyes = engine.Rendering.MainCamera!.Transform;
        var o = engine.CreateObject("CornerCamera");
        o.Transform.Position = eyes.Position - eyes.Forward * 6f + new Vector3(0, 2.4f, 0);
        o.Transform.LookAt(eyes.Position + eyes.Forward * 10f);
        var camera = o.Add<Camera>();
        camera.FieldOfView = 55f;
        camera.Region = new ScreenRegion(28f / 1280, 134f / 720, 320f / 1280, 180f / 720);
    }
}
