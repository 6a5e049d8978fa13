/*
 * Boots the game into its menu scene, lets HeadlessMeasure step that engine, and reports the
 * returned figures as three rows under one benchmark name.
 */
using Ashfront.Game.Ads;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Hosting;

namespace Ashfront.Bench.Scenarios;

/// <summary>The menu scene as the game builds it, headless: the cost of a frame of the menus and what it allocates.</summary>
public static class HeadlessMenuBenchmark
{
    public const string Name = "headless-menu";

    public static IEnumerable<BenchmarkResult> Run(float seconds)
    {
        var engine = new Engine(new EngineServices());
        HeadlessMeasure.Figures figures;
        try
        {
            // The boot picks its start scene by name, so the scenes have to be registered first.
            GameScenes.Register(engine);
            GameStartup.Boot(engine, new GameStartOptions { StartScene = GameScenes.Menu, NoAds = true });
            figures = HeadlessMeasure.Run(engine, warmupSeconds: 3, measuredSeconds: seconds);
        }
        finally
        {
            // Disposed even when the boot or the measurement throws; the null check covers a
            // failure before an ad runtime was registered.
            engine.Registry.Get<AdRuntime>()?.Dispose();
        }
        return new[]
        {
            new BenchmarkResult(Name, "frames per second", figures.FramesPerSecond, "fps"),
            new BenchmarkResult(Name, "time per frame", figures.MillisecondsPerFrame, "ms"),
            new BenchmarkResult(Name, "allocated per frame", figures.BytesPerFrame, "bytes"),
        };
    }
}
