using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;
using Ashfront.StressScenes;
using BenchmarkDotNet.Attributes;

namespace Ashfront.Bench.Micro;

/// <summary>A frame of five hundred bodies flying and colliding in a closed arena, headless.</summary>
public class PhysicsFrame
{
    public const int Bodies = 500;
    private HeadlessHost _host = null!;

    // Measured once the bodies have settled into steady play, after the first seconds' pile-ups.
    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new Engine(new EngineServices()));
        _host.Engine.Scenes.Register(new SceneDefinition("PhysicsStress", scene => PhysicsStressScene.Build(scene, Bodies)));
        _host.Engine.Scenes.LoadSceneNow("PhysicsStress");
        _host.Run(15);
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
