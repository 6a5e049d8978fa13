/*
 * Tests how the replay window turns drawing time into recorded frames. One short Zombie run is
 * recorded and shared, and each test starts its own playback of it on a fresh engine.
 * ReplayPace.Advance takes the playback, the seconds since the last draw and a step flag, and
 * returns how many frames it played. The playback keeps the position, so the tests compare both
 * numbers.
 */
using Ashfront.Game.Replays;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Storage;
using Ashfront.Replays;
using Ashfront.Tests.Game.Core;
using Ashfront.Tests.Integration.Replays;

namespace Ashfront.Tests.App.Replays;

/// <summary>The window's pace over a recorded run: speeds, pause and step, and the end.</summary>
public sealed class ReplayPaceTests : IDisposable
{
    /// <summary>
    /// Recorded on first use and then shared, since xUnit builds a new instance of the class for
    /// each test case. The folder can go at once because the replay is returned as an object.
    /// </summary>
    private static readonly Lazy<Replay> Run = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("ashfront-pace-").FullName;
        try
        {
            return RecordedRuns.Record(folder, "Zombie", 1, botSeconds: 4f, maxSeconds: 4f);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    });

    private readonly GameRig _rig = new(new InMemoryPreferenceStore());
    private readonly ReplayPlayback _playback;

    public ReplayPaceTests()
    {
        // The scenes must be known to the engine before playback starts, because the recorded run
        // takes place in one of them.
        GameScenes.Register(_rig.Engine);
        _playback = ReplayPlayback.Start(_rig.Engine, Run.Value);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>How many of the run's first frames fit into <paramref name="seconds"/> of recorded time.</summary>
    private static int FramesIn(float seconds)
    {
        var decoder = new FrameInputDecoder(Run.Value.Input);
        int frames = 0;
        // Recorded frames differ in length, so they are paid for one by one: a frame counts only
        // if the time left covers its whole length.
        for (float owed = seconds; !decoder.AtEnd && owed >= decoder.PeekSeconds(); frames++) owed -= decoder.Next().Seconds;
        return frames;
    }

    [Theory]
    [InlineData(0, 0.25f)]
    [InlineData(1, 0.5f)]
    [InlineData(2, 1f)]
    [InlineData(3, 2f)]
    [InlineData(4, 4f)]
    public void Each_speed_plays_the_recorded_frames_that_fit_its_share_of_the_windows_time(int faster, float speed)
    {
        var pace = new ReplayPace();
        // Two steps down reach 0.25, and each Faster call then doubles the speed, up to 4 after
        // four calls.
        pace.Slower();
        pace.Slower();
        for (int i = 0; i < faster; i++) pace.Faster();
        Assert.Equal(speed, pace.Speed);

        int played = 0;
        for (int draw = 0; draw < 20; draw++) played += pace.Advance(_playback, 1f / 60f, step: false);

        // Twenty draws make a third of a second, so speed 0.5 covers a sixth of a second of the
        // run. Time left over from one draw has to carry into the next, or the total would fall
        // short.
        Assert.Equal(FramesIn(20f / 60f * speed), played);
        Assert.Equal(played, _playback.Frame);
    }

    [Fact]
    public void Paused_it_plays_nothing_and_a_step_plays_exactly_one_frame()
    {
        var pace = new ReplayPace();
        pace.TogglePause();

        Assert.Equal(0, pace.Advance(_playback, 1f, step: false));
        // A step ignores the elapsed time: it plays one frame whether a full second or none has
        // passed.
        Assert.Equal(1, pace.Advance(_playback, 1f, step: true));
        Assert.Equal(1, pace.Advance(_playback, 0f, step: true));
        Assert.Equal(2, _playback.Frame);

        pace.TogglePause();
        Assert.True(pace.Advance(_playback, 0.1f, step: false) > 0);
    }

    [Fact]
    public void A_long_stall_plays_no_more_than_a_draws_worth_and_the_end_pauses_as_recorded()
    {
        var pace = new ReplayPace();
        pace.Faster();
        pace.Faster();

        // Five seconds would cover more frames than the limit, so the limit decides how many are
        // played.
        Assert.Equal(ReplayPace.MaxFramesPerDraw, pace.Advance(_playback, 5f, step: false));
        while (!_playback.Finished) pace.Advance(_playback, 0.25f, step: false);

        // The test did not pause it; reaching the end did. A step after that has no frame left to
        // play and returns 0.
        Assert.True(pace.Paused);
        Assert.Null(_playback.Difference);
        Assert.Equal(Run.Value.Result.Frames, _playback.Frame);
        Assert.Equal(0, pace.Advance(_playback, 1f, step: true));
    }
}
