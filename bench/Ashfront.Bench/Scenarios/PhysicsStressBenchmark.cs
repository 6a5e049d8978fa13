using Ashfront.Platform.Physics.Diagnostics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;

namespace Ashfront.Bench.Scenarios;

/// <summary>Hundreds of bodies flying and colliding, headless: the cost of physics at 50 steps a second.</summary>
public static class PhysicsStressBenchmark
{
    public const string Name = "physics-stress";
    public const int Bodies = 500;

    public static IEnumerable<BenchmarkResult> Run(float seconds)
    {
        var engine = new Engine(new EngineServices());
        engine.Scenes.Register(new SceneDefinition("PhysicsStress", scene => PhysicsStressScene.Build(scene, Bodies)));
        engine.Scenes.LoadSceneNow("PhysicsStress");

        var figures = HeadlessMeasure.Run(engine, warmupSeconds: 15, measuredSeconds: seconds);
        string measure = $"{Bodies} bodies";
        return new[]
        {
            new BenchmarkResult(Name, measure + ", frames per second", figures.FramesPerSecond, "fps"),
            new BenchmarkResult(Name, measure + ", time per frame", figures.MillisecondsPerFrame, "ms"),
            new BenchmarkResult(Name, measure + ", allocated per frame", figures.BytesPerFrame, "bytes"),
        };
    }
}
