/*
 * Wraps a caller's scene builder in a fresh engine, has HeadlessMeasure run it, and labels the
 * three resulting figures with the caller's subject.
 */
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;

namespace Ashfront.Bench.Scenarios;

/// <summary>Loads one scene into a headless engine, lets it settle, and reports frame rate, frame time and allocation.</summary>
public static class HeadlessSceneBenchmark
{
    /// <summary>
    /// The benchmark name doubles as the scene's name: the same string registers the scene, loads
    /// it and heads each result, while subject only prefixes the metric text.
    /// </summary>
    public static IEnumerable<BenchmarkResult> Run(string benchmark, string subject, Func<Scene, IEnumerable<float>> build,
        float warmupSeconds, float seconds)
    {
        var engine = new Engine(new EngineServices());
        engine.Scenes.Register(new SceneDefinition(benchmark, build));
        engine.Scenes.LoadSceneNow(benchmark);

        var figures = HeadlessMeasure.Run(engine, warmupSeconds, seconds);
        return new[]
        {
            new BenchmarkResult(benchmark, subject + ", frames per second", figures.FramesPerSecond, "fps"),
            new BenchmarkResult(benchmark, subject + ", time per frame", figures.MillisecondsPerFrame, "ms"),
            new BenchmarkResult(benchmark, subject + ", allocated per frame", figures.BytesPerFrame, "bytes"),
        };
    }
}
