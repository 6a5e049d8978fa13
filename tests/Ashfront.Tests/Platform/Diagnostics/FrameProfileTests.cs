/*
 * Tests how frame times are split into phases, averaged and kept for a graph. Callers add measured
 * phases in stopwatch ticks and then close the frame with its length in seconds; update time is
 * whatever the measured phases leave over. Averages are published to Shown, and Version rises,
 * once the closed frames add up to a quarter of a second, so the tests choose frame counts around
 * that limit. The last test lets the engine take the measurements itself.
 */
using System.Diagnostics;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Hosting;

namespace Ashfront.Tests.Platform.Diagnostics;

public class FrameProfileTests
{
    /// <summary>
    /// Converts milliseconds to whole stopwatch ticks. The rounding is why phase averages are
    /// compared to 3 decimals and frame times to 6.
    /// </summary>
    private static long Ticks(double ms) => (long)Math.Round(ms * Stopwatch.Frequency / 1000.0);

    /// <summary>
    /// Plays one frame. Update is not passed in: a 10 ms frame with parts of 1, 3 and 4 ms leaves 2
    /// ms for it. EndFrame comes last because it closes the frame the parts belong to.
    /// </summary>
    private static void Frame(FrameProfile profile, double frameMs, double physicsMs, double drawMs, double swapMs)
    {
        profile.Add(FramePhase.Physics, Ticks(physicsMs));
        profile.Add(FramePhase.Draw, Ticks(drawMs));
        profile.Add(FramePhase.Swap, Ticks(swapMs));
        profile.EndFrame(frameMs / 1000.0);
    }

    [Fact]
    public void Update_is_the_rest_of_the_frame_and_a_stretch_publishes_its_averages_and_worst_frame()
    {
        var profile = new FrameProfile();
        // 24 frames of 10 ms and a slow one of 30 ms close the first quarter of a second.
        for (var i = 0; i < 12; i++) Frame(profile, 10, 1, 3, 4);
        // 120 ms have passed, so nothing is published yet.
        Assert.Equal(0, profile.Shown.Frames);
        Assert.Equal(0, profile.Version);
        for (var i = 0; i < 12; i++) Frame(profile, 10, 1, 3, 4);
        Frame(profile, 30, 3, 5, 6);

        var shown = profile.Shown;
        Assert.Equal(1, profile.Version);
        Assert.Equal(25, shown.Frames);
        Assert.Equal(270.0 / 25, shown.FrameMs, 6);
        // The rate comes from the average frame time, 1000 / 10.8 or about 92.6, not from
        // averaging the rates of single frames.
        Assert.Equal(1000.0 / (270.0 / 25), shown.FramesPerSecond, 6);
        Assert.Equal((24 * 1.0 + 3) / 25, shown.PhysicsMs, 3);
        Assert.Equal((24 * 3.0 + 5) / 25, shown.DrawMs, 3);
        Assert.Equal((24 * 4.0 + 6) / 25, shown.SwapMs, 3);
        // The slow frame leaves 30 - 3 - 5 - 6 = 16 ms, so the average is 64 / 25 = 2.56 ms.
        Assert.Equal((24 * 2.0 + 16) / 25, shown.UpdateMs, 3);
        Assert.Equal(shown.FrameMs, shown.UpdateMs + shown.PhysicsMs + shown.DrawMs + shown.SwapMs, 3);
        Assert.Equal(30, shown.WorstMs, 6);

        // The next stretch starts empty: its worst frame is its own.
        for (var i = 0; i < 26; i++) Frame(profile, 10, 1, 3, 4);
        Assert.Equal(2, profile.Version);
        Assert.Equal(10, profile.Shown.WorstMs, 6);
        Assert.Equal(2, profile.Shown.UpdateMs, 3);
    }

    [Fact]
    public void Measured_parts_longer_than_the_frame_leave_no_negative_update()
    {
        var profile = new FrameProfile();
        // The parts add up to 12 ms in a 10 ms frame. Update stops at 0 instead of -2, and the
        // parts keep their measured values, so their sum exceeds the frame time.
        for (var i = 0; i < 30; i++) Frame(profile, 10, 0, 6, 6);
        Assert.Equal(0, profile.Shown.UpdateMs);
        Assert.Equal(12, profile.Shown.DrawMs + profile.Shown.SwapMs, 3);
    }

    [Fact]
    public void A_discarded_frame_counts_nothing_and_a_reset_forgets_everything()
    {
        var profile = new FrameProfile();
        // Were these 50 ms carried into the next frame, the draw average would come out well above
        // 2 ms.
        profile.Add(FramePhase.Draw, Ticks(50));
        profile.DiscardFrame();
        for (var i = 0; i < 26; i++) Frame(profile, 10, 0, 2, 0);
        Assert.Equal(2, profile.Shown.DrawMs, 3);
        Assert.Equal(26, profile.Graph.Count);

        var version = profile.Version;
        profile.Reset();
        Assert.Equal(0, profile.Graph.Count);
        Assert.Equal(default, profile.Shown);
        // The version moves forward on a reset instead of returning to 0, so a reader that
        // compares versions notices that the figures changed.
        Assert.True(profile.Version > version);
    }

    [Fact]
    public void Every_frame_time_goes_into_the_graph_in_milliseconds()
    {
        var profile = new FrameProfile();
        // Five more frames than the graph holds push out the values 1 to 5, leaving 6 as the
        // oldest.
        for (var i = 1; i <= FrameProfile.GraphFrames + 5; i++) profile.EndFrame(i / 1000.0);
        Assert.Equal(FrameProfile.GraphFrames, profile.Graph.Count);
        Assert.Equal(6f, profile.Graph[0], 3);
        Assert.Equal(FrameProfile.GraphFrames + 5, profile.Graph[FrameProfile.GraphFrames - 1], 3);
    }

    [Theory]
    [InlineData(FramePhase.Update)]
    [InlineData(FramePhase.Count)]
    public void Update_and_the_count_are_never_added(FramePhase phase) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new FrameProfile().Add(phase, 1));

    [Fact]
    public void Closing_frames_allocates_nothing()
    {
        var profile = new FrameProfile();
        // One frame before the measurement keeps first-use allocations out of the count.
        Frame(profile, 10, 1, 2, 3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) Frame(profile, 10, 1, 2, 3);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // About 10 s of frames publish roughly 40 times, which shows that the loop covered
        // publishing as well as adding.
        Assert.True(profile.Version > 30);
    }

    private sealed class SlowRenderer : IFrameRenderer
    {
        public void Draw(Engine engine)
        {
            var start = Stopwatch.GetTimestamp();
            // Spins instead of sleeping, so the draw lasts at least 2 ms by the same clock the
            // profile uses.
            while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < 2) { }
        }
    }

    [Fact]
    public void The_engine_times_drawing_into_its_profile_and_reads_no_clock_without_one()
    {
        Assert.Equal(0, FrameProfile.Stamp(null));
        var engine = new Engine { Renderer = new SlowRenderer() };
        var host = new HeadlessHost(engine);
        // These steps run with no profile attached, which the engine must accept.
        host.Step(3);
        var profile = new FrameProfile();
        engine.Profile = profile;
        // Twenty frames of 1/60 s make 333 ms, enough to publish once. The test closes each frame
        // itself after the step.
        for (var i = 0; i < 20; i++)
        {
            host.Step(1);
            profile.EndFrame(1 / 60.0);
        }
        // The renderer spun for at least 2 ms each frame; all of it is drawing, none of it update.
        Assert.True(profile.Shown.DrawMs >= 2, $"draw {profile.Shown.DrawMs} ms");
        Assert.True(profile.Shown.PhysicsMs > 0);
    }
}
