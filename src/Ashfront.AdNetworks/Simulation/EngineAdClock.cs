using Ashfront.Platform.Hosting;

namespace Ashfront.AdNetworks.Simulation;

/// <summary>
/// Ad time that follows the engine's unscaled frame time, so loads and countdowns take as long in a
/// headless run of simulated frames as in a window, and a paused game does not hold an ad.
/// </summary>
public sealed class EngineAdClock : IAdClock, IDisposable
{
    private readonly Engine _engine;
    private readonly ManualAdClock _clock = new();
    private readonly Action _onFrame;

    public EngineAdClock(Engine engine)
    {
        _engine = engine;
        _onFrame = OnFrame;
        engine.FrameTicked += _onFrame;
    }

    public double Now => _clock.Now;

    public event Action? Advanced
    {
        add => _clock.Advanced += value;
        remove => _clock.Advanced -= value;
    }

    public void Dispose() => _engine.FrameTicked -= _onFrame;

    private void OnFrame() => _clock.Advance(_engine.Clock.RealFrameTime);
}
