/*
 * Checks that recorded runs replay exactly, by recording with the bot through `RecordedRuns` and
 * playing the result in a second engine. The cases cover won, lost and abandoned runs, a replay
 * whose input was altered, and a run accompanied by the ghost of an earlier one. Recordings made
 * within one test share its temporary folder, which the ghost test relies on.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Replays;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Bot;
using Ashfront.Platform.Input;
using Ashfront.Platform.Storage;
using Ashfront.Tests.Game.Core;
using Ashfront.Tests.Game.Replays;

namespace Ashfront.Tests.Integration.Replays;

/// <summary>
/// A run of each mode, recorded as the program records it (the bot at the keys, frames of uneven length as a
/// window gives them), plays back in a fresh engine to the same frame count, checksums and ending.
/// </summary>
public sealed class ReplayRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with an empty replay
    /// folder and deletes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ashfront-replays-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private Replay Record(string scene, int level, float botSeconds, float maxSeconds, Action<GameRig>? watch = null) =>
        RecordedRuns.Record(_folder, scene, level, botSeconds, maxSeconds, watch);

    private static (bool Same, ReplayDifference? Difference, GAME_STATUS Status, int Stars, int TimeLeft) Play(Replay replay) =>
        RecordedRuns.Play(replay);

    [Theory]
    [InlineData("Zombie", 1, 600f, ReplayEnding.Won)]
    [InlineData("Assault", 2, 600f, ReplayEnding.Won)]
    [InlineData("TDM", 1, 25f, ReplayEnding.Lost)]
    [InlineData("Survival", 1, 20f, ReplayEnding.Lost)]
    public void A_recorded_run_of_each_mode_replays_to_the_same_end(string scene, int level, float botSeconds, ReplayEnding ending)
    {
        var replay = Record(scene, level, botSeconds, maxSeconds: 900f);
        Assert.Equal(ending, replay.Result.Ending);
        Assert.True(replay.Checkpoints.Length > 10, $"only {replay.Result.Frames} frames");

        var played = Play(replay);

        Assert.Null(played.Difference);
        Assert.True(played.Same);
        // Only won and lost runs fit this mapping, since anything but `Won` is expected to end in
        // `GAME_OVER`.
        var expected = ending == ReplayEnding.Won ? GAME_STATUS.SUCCESS : GAME_STATUS.GAME_OVER;
        Assert.Equal((expected, replay.Result.Stars, replay.Result.RemainingTime), (played.Status, played.Stars, played.TimeLeft));
    }

    [Fact]
    public void One_key_changed_for_one_frame_is_found_at_the_next_checkpoint()
    {
        var replay = Record("Assault", 1, botSeconds: 600f, maxSeconds: 600f);
        const int changed = 200;
        var altered = replay with
        {
            Input = ReplayFixture.Rewrite(replay.Input, (frame, input) =>
            {
                // Flips the key instead of pressing it, so the input differs whether or not the
                // bot held D on frame 200. The difference is then expected at frame 210, ten
                // frames after the change.
                if (frame == changed) input.Keys[(int)Key.D] = !input.Keys[(int)Key.D];
            }),
        };

        var played = Play(altered);

        Assert.False(played.Same);
        Assert.Equal(210, played.Difference?.Frame);
    }

    [Fact]
    public void An_assault_level_played_again_shows_its_best_runs_ghost_on_its_path_and_plays_as_without_it()
    {
        // Recorded first, into the same folder, so that the second run's `GhostPlacer` has a best
        // run to show.
        var best = Record("Assault", 2, botSeconds: 600f, maxSeconds: 600f);
        var farthest = 0f;
        var again = Record("Assault", 2, botSeconds: 5f, maxSeconds: 8f, rig =>
        {
            var ghost = rig.Engine.FindObjectOfType<Ghost>();
            Assert.NotNull(ghost);
            // Measured from the first point of the best run's path, so a ghost that appears but
            // stands still at the start fails the 3 m check below.
            farthest = MathF.Max(farthest, System.Numerics.Vector3.Distance(ghost.Transform.Position, best.Path[0].Position));
        });

        Assert.True(farthest > 3f, $"the ghost moved only {farthest} m");
        Assert.True(Play(again).Same);
    }

    [Fact]
    public void A_run_left_before_its_end_replays_to_where_it_was_left()
    {
        // The 10 second cap stops the recording while the level is still in play, hence `Left`
        // here and `GAME_PLAY` after playback.
        var replay = Record("Zombie", 2, botSeconds: 8f, maxSeconds: 10f);
        Assert.Equal(ReplayEnding.Left, replay.Result.Ending);

        var played = Play(replay);

        Assert.True(played.Same, played.Difference?.What);
        Assert.Equal(GAME_STATUS.GAME_PLAY, played.Status);
    }
}
