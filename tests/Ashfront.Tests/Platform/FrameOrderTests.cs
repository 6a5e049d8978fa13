/*
 * Pins down the order in which a component's hooks and routines run within a frame. A recorder
 * component writes a word to a list from each hook and from a small routine, and a headless host
 * advances the engine without a window. The second test counts the ticks of a repeating wait to
 * show what holds or ends a routine.
 */
using System.Collections;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Platform;

public class FrameOrderTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        protected internal override void OnCreated() => Calls.Add("created");
        protected internal override void OnActivated() => Calls.Add("activated");
        protected internal override void OnStart()
        {
            Calls.Add("start");
            // The routine runs up to its first yield inside this call, so "routine-begin" comes
            // before the first "update".
            StartRoutine(Waits());
        }
        protected internal override void OnFrame() => Calls.Add("update");
        protected internal override void OnLateFrame() => Calls.Add("late");
        protected internal override void OnDeactivated() => Calls.Add("deactivated");
        protected internal override void OnDestroyed() => Calls.Add("destroyed");

        private IEnumerator Waits()
        {
            Calls.Add("routine-begin");
            yield return null;
            Calls.Add("routine-next-frame");
        }
    }

    [Fact]
    public void Hooks_run_in_frame_order_and_routines_resume_after_updates()
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine);
        var recorder = engine.CreateObject("probe").Add<Recorder>();
        // Adding the component calls these two at once; "start" waits for the first step.
        Assert.Equal(new[] { "created", "activated" }, recorder.Calls);

        host.Step(2);
        // The second frame begins at the second "update". The routine resumes after it and before
        // "late".
        Assert.Equal(new[] { "created", "activated", "start", "routine-begin", "update", "late", "update", "routine-next-frame", "late" }, recorder.Calls);

        recorder.SceneObject.Destroy();
        // Destroying takes effect at once, with no further step.
        Assert.False(recorder.IsAlive);
        Assert.Equal(new[] { "deactivated", "destroyed" }, recorder.Calls.TakeLast(2));
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_routines_and_time_scale_zero_holds_waits()
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine);
        var owner = engine.CreateObject("owner").Add<Recorder>();
        int ticks = 0;
        owner.StartRoutine(Count());
        engine.Clock.TimeScale = 0;
        host.Run(3);
        Assert.Equal(0, ticks);
        engine.Clock.TimeScale = 1;
        // The extra 0.05 s is a margin over the 1 s wait, still far from the second tick at 2 s.
        host.Run(1.05f);
        Assert.Equal(1, ticks);
        owner.SceneObject.Deactivate();
        // Long enough for more ticks if the routine were still running.
        host.Run(3);
        Assert.Equal(1, ticks);

        // Never ends by itself, so only stopping it from outside can halt the count.
        IEnumerator Count()
        {
            while (true)
            {
                yield return new WaitSeconds(1);
                ticks++;
            }
        }
    }
}
