using Ashfront.Game.Ads;
using Ashfront.Platform.Hosting;

namespace Ashfront.Hosting;

/// <summary>Frames of 1/60 s of simulated time, one after another as fast as the machine goes.</summary>
internal sealed class HeadlessRunLoop : IRunLoop
{
    private readonly HeadlessHost _host;

    public HeadlessRunLoop(Engine engine)
    {
        _host = new HeadlessHost(engine);
    }

    public void Run()
    {
        var engine = _host.Engine;
        while (!engine.QuitRequested)
        {
            _host.Step();
            engine.Registry.Get<AdRuntime>()?.WaitForDueJobs();
        }
    }

    public void Dispose()
    {
    }
}
