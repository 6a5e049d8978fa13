using Ashfront.Game.Ads;
using Ashfront.Platform.Hosting;

namespace Ashfront.Hosting;

/// <summary>
/// Frames of 1/60 s of simulated time, one after another as fast as the machine goes; a replayable run
/// settles the ad networks' threads after each frame.
/// </summary>
internal sealed class HeadlessRunLoop : IRunLoop
{
    private readonly HeadlessHost _host;
    private readonly bool _settleAds;

    public HeadlessRunLoop(Engine engine, bool settleAds = false)
    {
        _host = new HeadlessHost(engine);
        _settleAds = settleAds;
    }

    public void Run()
    {
        while (!_host.Engine.QuitRequested)
        {
            _host.Step();
            if (_settleAds) _host.Engine.Registry.Get<AdRuntime>()?.WaitIdle();
        }
    }

    public void Dispose()
    {
    }
}
