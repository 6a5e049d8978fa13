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
        GameScenes.Register(engine);
        GameStartup.Boot(engine, new GameStartOptions { StartScene = GameScenes.Menu, NoAds = true });

        var figures = HeadlessMeasure.Run(engine, warmupSeconds: 3, measuredSeconds: seconds);
        yield return new BenchmarkResult(Name, "frames per second", figures.FramesPerSecond, "fps");
        yield return new BenchmarkResult(Name, "time per frame", figures.MillisecondsPerFrame, "ms");
        yield return new BenchmarkResult(Name, "allocated per frame", figures.BytesPerFrame, "bytes");
    }
}
