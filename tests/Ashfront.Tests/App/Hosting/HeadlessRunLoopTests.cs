/*
 * Checks that the headless loop waits for due ad network work before simulated time moves on. A
 * job scheduled at 0.5 is made slow in real time, and the frame handler records whether it had
 * finished by simulated second one.
 */
using Ashfront.AdNetworks.Simulation;
using Ashfront.Game.Ads;
using Ashfront.Hosting;
using Ashfront.Platform.Hosting;

namespace Ashfront.Tests.App.Hosting;

public class HeadlessRunLoopTests
{
    [Fact]
    public void Simulated_frames_wait_for_the_ad_networks_to_finish_what_is_due_so_a_run_does_not_depend_on_load()
    {
        var engine = new Engine();
        using var runtime = AdRuntime.Install(engine, AdSettings.Defaults, new EngineAdClock(engine));
        bool done = false;
        // A network job that takes a while in real time, as one does on a busy machine.
        runtime.Pelago.Worker.Schedule(0.5, () =>
        {
            // Frames without a window can pass much faster than real time, so a loop that did not
            // wait would reach second one during this sleep.
            Thread.Sleep(200);
            Volatile.Write(ref done, true);
        });
        bool doneBySecondOne = false;
        engine.FrameTicked += () =>
        {
            if (engine.Clock.Time < 1f) return;
            doneBySecondOne = Volatile.Read(ref done);
            engine.Quit();
        };

        new HeadlessRunLoop(engine, replayable: false).Run();

        Assert.True(doneBySecondOne);
    }
}
