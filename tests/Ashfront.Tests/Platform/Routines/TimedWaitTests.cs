/*
 * Checks that timed waits yielded one after another keep to the clock instead of each being
 * rounded up to a whole frame. Each test starts an iterator on the shared owner, and RunUntilDone
 * feeds frames to the engine until the routine ends. The iterator measures its own span on the
 * engine clock and leaves it in a captured variable, which the test then compares with the wanted
 * time plus at most about a frame.
 */
using System.Collections;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Platform.Routines;

public class TimedWaitTests
{
    /// <summary>
    /// Fifty waits of 0.02 s should take 1 s. At 60 frames a second each wait alone needs two
    /// frames (0.0333 s), so without carrying the overshoot forward the total would be about 1.67
    /// s.
    /// </summary>
    private const int Waits = 50;
    private const float WaitLength = 0.02f;
    private const double Epsilon = 1e-6;

    private sealed class Owner : Component { }

    private readonly Engine _engine = new();
    private readonly Owner _owner;

    public TimedWaitTests() => _owner = _engine.CreateObject("owner").Add<Owner>();

    /// <summary>Runs frames of the given lengths, in turn, until the routine ends.</summary>
    private void RunUntilDone(Routine routine, float[] frames)
    {
        for (int i = 0; routine.IsRunning; i++)
        {
            // Bounds the loop, so a routine that never finishes fails the test instead of hanging
            // it.
            Assert.True(i < 10_000, "the routine never ended");
            _engine.RunFrame(frames[i % frames.Length]);
        }
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 120f)]
    [InlineData(0.013f)]
    [InlineData(0.007f, 0.019f, 0.0113f)]
    public void Waits_of_game_time_in_a_row_add_up_to_their_time_whatever_the_frame_length(params float[] frames)
    {
        double elapsed = 0;
        RunUntilDone(_owner.StartRoutine(Letters()), frames);
        Assert.InRange(elapsed, Waits * WaitLength - Epsilon, Waits * WaitLength + frames.Max() + Epsilon);

        IEnumerator Letters()
        {
            double start = _engine.Clock.PreciseTime;
            var wait = new WaitSeconds(WaitLength);
            // One wait object is yielded every time, so a finished wait must be able to start
            // over.
            for (int i = 0; i < Waits; i++) yield return wait;
            elapsed = _engine.Clock.PreciseTime - start;
        }
    }

    [Fact]
    public void Waits_of_real_time_in_a_row_add_up_to_real_time_while_game_time_is_held()
    {
        // With the time scale at 0 only real time advances, and game time must still read exactly
        // 0 at the end.
        _engine.Clock.TimeScale = 0;
        double elapsed = 0;
        RunUntilDone(_owner.StartRoutine(Letters()), new[] { 1f / 60f });
        Assert.InRange(elapsed, Waits * WaitLength - Epsilon, Waits * WaitLength + 1f / 60f + Epsilon);
        Assert.Equal(0, _engine.Clock.PreciseTime);

        IEnumerator Letters()
        {
            double start = _engine.Clock.PreciseRealTime;
            var wait = new WaitRealSeconds(WaitLength);
            for (int i = 0; i < Waits; i++) yield return wait;
            elapsed = _engine.Clock.PreciseRealTime - start;
        }
    }

    public static TheoryData<string> Interruptions => new() { "waits shorter than a frame", "next frame", "condition", "real time" };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void Only_the_last_frame_of_a_wait_just_finished_is_credited_so_nothing_banks_time(string before)
    {
        const float Frame = 1f / 60f;
        var clock = _engine.Clock;
        clock.TimeScale = 0.5f;
        double elapsed = 0;
        RunUntilDone(_owner.StartRoutine(Run()), new[] { Frame });
        Assert.InRange(elapsed, 1 - Frame - Epsilon, 1 + Frame + Epsilon);

        IEnumerator Run()
        {
            var frames = clock.FrameCount;
            switch (before)
            {
                case "waits shorter than a frame":
                    // Each wait is far shorter than a game frame of 1/120 s. If the leftovers
                    // piled up, 60 of them would bank about 0.44 s and the measured wait would end
                    // early.
                    for (int i = 0; i < 60; i++) yield return new WaitSeconds(0.001f);
                    break;
                case "next frame":
                    yield return new WaitSeconds(WaitLength);
                    for (int i = 0; i < 60; i++) yield return null;
                    break;
                case "condition":
                    yield return new WaitSeconds(WaitLength);
                    yield return new WaitUntil(() => clock.FrameCount > frames + 60);
                    break;
                case "real time":
                    yield return new WaitSeconds(WaitLength);
                    yield return new WaitRealSeconds(1);
                    break;
            }
            double start = clock.PreciseTime;
            yield return new WaitSeconds(1);
            elapsed = clock.PreciseTime - start;
        }
    }
}
