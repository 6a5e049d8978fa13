/*
 * Checks how a level starts, ends and is rated, using a LevelRig for all but the pure rating
 * table. Endings are run as routines on the controller and wait two seconds of game time before
 * they act, so tests run the host a little longer than that and then read status, stars, remaining
 * time and screen. Start-up tests need no stepping, since loading the rig already starts the
 * level.
 */
using Ashfront.Game.Core;

namespace Ashfront.Tests.Game.Core;

public class LevelRunTests
{
    /// <summary>
    /// The rating uses the percentage of the level time left: 45 of 60 seconds is 75 per cent and
    /// gives 8 stars, 27 is 45 per cent and gives 5, and 7 is about 11.7 per cent and gives 2.
    /// </summary>
    [Theory]
    [InlineData(45f, 8)]
    [InlineData(42f, 7)] // exactly 70 per cent
    [InlineData(27f, 5)]
    [InlineData(7f, 2)]
    [InlineData(6f, 1)] // exactly 10
    [InlineData(1f, 1)]
    public void Completing_a_timed_level_rates_the_share_of_time_left(float left, int stars)
    {
        using var rig = new LevelRig(GAME_MODE.Assault, levelTime: 60f);
        // With the countdown stopped, the time set next stays put during the two-second wait.
        rig.Timer.StopCountdown();
        rig.Timer.RemainingTime = left;

        rig.Controller.StartRoutine(rig.Controller.CompleteLevel());
        // Just past the wait, so the sequence has acted.
        rig.Host.Run(2.1f);

        Assert.Equal((GAME_STATUS.SUCCESS, stars, (int)left), (rig.Game.gameStatus, rig.Game.levelStars, rig.Game.levelRemainingTime));
        Assert.Equal(SCREEN_NAME.LEVEL_COMPLETE, rig.UI.CurrentScreen);
    }

    /// <summary>
    /// At a boundary the lower rating holds: 70 gives 7 and 70.01 gives 8. The lowest rating is 1,
    /// even for a negative share.
    /// </summary>
    [Theory]
    [InlineData(70.01f, 8)]
    [InlineData(70f, 7)]
    [InlineData(60f, 6)]
    [InlineData(50f, 5)]
    [InlineData(40f, 4)]
    [InlineData(30f, 3)]
    [InlineData(20f, 2)]
    [InlineData(10f, 1)]
    [InlineData(-20f, 1)]
    public void Each_rating_step_needs_strictly_more_than_its_share(float percent, int stars) =>
        Assert.Equal(stars, GameController.StarsFor(percent));

    [Fact]
    public void The_remaining_time_is_truncated_and_untimed_modes_keep_zero()
    {
        using (var rig = new LevelRig(GAME_MODE.Assault, levelTime: 60f))
        {
            rig.Timer.StopCountdown();
            // A fraction close to the next second shows that the value is cut to 37 and not
            // rounded to 38.
            rig.Timer.RemainingTime = 37.9f;
            rig.Controller.StartRoutine(rig.Controller.CompleteLevel());
            rig.Host.Run(2.1f);
            Assert.Equal(37, rig.Game.levelRemainingTime);
        }
        using (var rig = new LevelRig(GAME_MODE.Zombie))
        {
            rig.Controller.StartRoutine(rig.Controller.CompleteLevel());
            rig.Host.Run(2.1f);
            // Zombie mode has no clock to rate, so success leaves both stars and time at zero.
            Assert.Equal((GAME_STATUS.SUCCESS, 0, 0), (rig.Game.gameStatus, rig.Game.levelStars, rig.Game.levelRemainingTime));
        }
    }

    [Fact]
    public void Two_kills_in_one_frame_past_zero_complete_the_level_once()
    {
        using var rig = new LevelRig(GAME_MODE.Zombie, enemies: 1);
        var level = rig.Controller.CurrentLevel;
        Assert.Equal(1, level.RemainingEnemies);

        // The first subtraction reaches zero and requests completion; the second takes the counter
        // to -1 in the same frame and must not request it again.
        level.RemainingEnemies -= 1;
        level.RemainingEnemies -= 1;
        rig.Host.Run(3f);

        Assert.Equal(-1, level.RemainingEnemies);
        Assert.Equal(GAME_STATUS.SUCCESS, rig.Game.gameStatus);
        Assert.Equal(1, rig.LevelCompleteShows);
    }

    [Fact]
    public void The_first_ending_requested_wins()
    {
        using var rig = new LevelRig(GAME_MODE.Zombie, enemies: 1);
        rig.Controller.StartRoutine(rig.Controller.GameOver());
        rig.Host.Run(1f);
        // The last enemy goes one second into the game over wait. Completion is requested while
        // the other ending is still pending, and must be ignored.
        rig.Controller.CurrentLevel.RemainingEnemies = 0;
        rig.Host.Run(3f);

        Assert.Equal(GAME_STATUS.GAME_OVER, rig.Game.gameStatus);
        Assert.Equal((1, 0), (rig.GameOverShows, rig.LevelCompleteShows));
    }

    [Fact]
    public void A_pause_holds_the_two_second_wait_and_the_sequence_acts_after_resume()
    {
        using var rig = new LevelRig(GAME_MODE.Zombie);
        rig.Controller.StartRoutine(rig.Controller.CompleteLevel());
        rig.Host.Run(1f);
        rig.Hud.OnPauseButton();
        // Five seconds would be far more than the wait needs, but paused time does not count
        // towards it.
        rig.Host.Run(5f);
        Assert.Equal((GAME_STATUS.PAUSE, 0), (rig.Game.gameStatus, rig.LevelCompleteShows));

        rig.UI.GetUI(SCREEN_NAME.PAUSE)!.OnResumeButton();
        // One second before the pause and 0.8 after make 1.8, still short of two; the next 0.4
        // brings it to 2.2.
        rig.Host.Run(0.8f);
        Assert.Equal(GAME_STATUS.GAME_PLAY, rig.Game.gameStatus);
        rig.Host.Run(0.4f);
        Assert.Equal(GAME_STATUS.SUCCESS, rig.Game.gameStatus);
    }

    /// <summary>
    /// Where an environment is expected, its index is the remainder of (level - 1) divided by 4:
    /// level 24 gives 23 and so 3, level 13 gives 12 and so 0. An expected -1 means that all four
    /// stay off and no sky is set.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.Assault, 6, 1)]
    [InlineData(GAME_MODE.Assault, 24, 3)]
    [InlineData(GAME_MODE.Zombie, 1, 0)]
    [InlineData(GAME_MODE.Zombie, 13, 0)]
    [InlineData(GAME_MODE.TDM, 1, 0)]
    [InlineData(GAME_MODE.Zombie, 25, -1)]
    [InlineData(GAME_MODE.Survival, 2, -1)]
    public void The_environment_follows_the_level_number(GAME_MODE mode, int level, int expected)
    {
        // 25 levels are built so that the highest number in the table still has an entry.
        using var rig = new LevelRig(mode, level: level, levelCount: 25);
        for (int i = 0; i < 4; i++) Assert.Equal(i == expected, rig.Environments[i].IsSwitchedOn);
        Assert.Equal(expected >= 0 ? LevelRig.Sky : null, rig.Engine.Scenes.Active.Environment.Sky);
    }

    [Fact]
    public void The_start_places_the_player_on_the_chosen_level_and_starts_the_clock()
    {
        using var rig = new LevelRig(GAME_MODE.Assault, level: 2, levelCount: 3, levelTime: 90f);
        Assert.True(rig.Controller.levels[1].SceneObject.IsSwitchedOn);
        Assert.False(rig.Controller.levels[0].SceneObject.IsSwitchedOn);
        // X is 1 because the rig places each spawn point at its array index, and level 2 has index
        // 1.
        Assert.Equal(new System.Numerics.Vector3(1, 0, 5), GameManager.player!.Transform.Position);
        Assert.Equal(90f, rig.Timer.RemainingTime);
        Assert.True(rig.Timer.IsCounting);
    }

    [Fact]
    public void Outside_play_the_start_activates_no_level_and_starts_no_clock_but_shows_hud_and_environment()
    {
        // The status is set before the scene starts, so the controller meets it at its first
        // check.
        using var rig = new LevelRig(GAME_MODE.Assault, level: 2, levelCount: 2, status: GAME_STATUS.GAME_OVER);
        Assert.All(rig.Controller.levels, l => Assert.False(l.SceneObject.IsSwitchedOn));
        Assert.False(rig.Timer.IsCounting);
        Assert.True(rig.Environments[1].IsSwitchedOn);
        Assert.Equal(SCREEN_NAME.GAME_PLAY, rig.UI.CurrentScreen);
    }

    [Fact]
    public void A_level_without_enemies_completes_at_once()
    {
        using var rig = new LevelRig(GAME_MODE.Zombie, enemies: 0);
        // No kill is needed, but the usual two-second wait still applies, so the run goes a little
        // beyond it.
        rig.Host.Run(2.2f);
        Assert.Equal(GAME_STATUS.SUCCESS, rig.Game.gameStatus);
    }
}
