using Ashfront.Game.Replays;
using Ashfront.Hosting;

namespace Ashfront.Replays;

/// <summary>Plays a replay's frames without a window as fast as the machine goes, stopping at its first difference.</summary>
internal sealed class HeadlessReplayLoop(ReplayPlayback playback) : IRunLoop
{
    public void Run()
    {
        while (!playback.Finished && playback.Difference is null) playback.StepFrame();
    }

    public void Dispose()
    {
    }
}
