using Ashfront.Kit.Diagnostics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;

namespace Ashfront.Bench.Scenarios;

/// <summary>Two hundred enemies walking the navigation grid, fighting and shooting, headless.</summary>
public static class EnemyStressBenchmark
{
    public const string Name = "enemy-stress";
    public const int Enemies = 200;

    public static IEnumerable<BenchmarkResult> Run(float seconds)
    {
        var engine = new Engine(new EngineServices());
        engine.Scenes.Register(new SceneDefinition("EnemyStress", Build));
        engine.Scenes.LoadSceneNow("EnemyStress");

        var figures = HeadlessMeasure.Run(engine, warmupSeconds: 50, measuredSeconds: seconds);
        string measure = $"{Enemies} enemies";
        return new[]
        {
            new BenchmarkResult(Name, measure + ", frames per second", figures.FramesPerSecond, "fps"),
            new BenchmarkResult(Name, measure + ", time per frame", figures.MillisecondsPerFrame, "ms"),
            new BenchmarkResult(Name, measure + ", allocated per frame", figures.BytesPerFrame, "bytes"),
        };
    }

    private static IEnumerable<float> Build(Scene scene)
    {
        EnemyStressScene.Build(scene, Enemies);
        yield return 1f;
    }
}
