using Ashfront.Game.Ads;
using Ashfront.Platform.Hosting;

namespace Ashfront.Hosting;

/// <summary>
/// Frames of 1/60 s of simulated time, one after another as fast as the machine goes. A replayable run (a
/// script or the monkey) takes the same frames for the same input: scene loads build one step a frame, and the
/// ad networks' threads finish what is due before each frame runs what they posted.
/// </summary>
internal sealed class HeadlessRunLoop : IRunLoop
{
    private readonly HeadlessHost _host;

    public HeadlessRunLoop(Engine engine, bool replayable)
    {
        _host = new HeadlessHost(engine);
        if (!replayable) return;
        engine.Scenes.OneLoadStepPerFrame = true;
        engine.MainLoop.BeforeDrain = () => engine.Registry.Get<AdRuntime>()?.WaitForDueJobs();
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
