using Ashfront.Platform.Hosting;
using BenchmarkDotNet.Attributes;

namespace Ashfront.Bench.Micro;

/// <summary>A frame of a stress scene in an engine of its own, measured once the scene has settled into steady play.</summary>
public abstract class StressFrame
{
    private HeadlessHost _host = null!;

    /// <summary>Seconds of play before the measurement, until the scene's first pile-ups and pool growths are over.</summary>
    protected abstract float SettleSeconds { get; }

    protected abstract void Build(Engine engine);

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new Engine(new EngineServices()));
        Build(_host.Engine);
        _host.Run(SettleSeconds);
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
