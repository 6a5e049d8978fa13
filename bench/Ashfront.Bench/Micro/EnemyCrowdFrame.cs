using Ashfront.Platform.Hosting;
using Ashfront.StressScenes;
using BenchmarkDotNet.Attributes;

namespace Ashfront.Bench.Micro;

/// <summary>A frame of two hundred enemies walking the navigation grid, fighting and shooting, headless.</summary>
public class EnemyCrowdFrame
{
    public const int Enemies = 200;
    private HeadlessHost _host = null!;

    // Fifty seconds of play first, until the crowd has closed in and every pool has reached its working size.
    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new Engine(new EngineServices()));
        EnemyStressScene.Build(_host.Engine.Scenes.Active, Enemies);
        _host.Run(50);
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
