/*
 * Checks the level clock by building a playable level with LevelRig and letting its host run game
 * time forward. The tests read the remaining time and the label from the rig's timer, then the
 * game status and screen to see whether reaching zero ended the level. Several runs carry a small
 * surplus such as 0.05 s, so a tick due on a whole second has happened before its result is read.
 */
using Ashfront.Game.Core;

namespace Ashfront.Tests.Game.Core;

public class TimerTests
{
    /// <summary>
    /// Hours and fractions are dropped, not rounded: 3700 s is 1 h 1 min 40 s and gives 01:40, and
    /// 83.5 s gives 01:23.
    /// </summary>
    [Theory]
    [InlineData(309f, "05:09")]
    [InlineData(3700f, "01:40")]
    [InlineData(89f, "01:29")]
    [InlineData(0f, "00:00")]
    [InlineData(83.5f, "01:23")]
    public void Labels_show_minutes_and_seconds_only(float seconds, string label) =>
        Assert.Equal(label, TimeLabel.Format(seconds));

    [Fact]
    public void A_90_second_level_counts_down_and_ends_two_seconds_after_zero()
    {
        using var rig = new LevelRig(GAME_MODE.Assault, levelTime: 90f);
        var label = rig.Timer.GUITimer!;
        Assert.Equal("", label.Value);
        rig.Host.Run(1.05f);
        Assert.Equal("01:29", label.Value);

        // 1.05 + 88 = 89.05 s leaves one second on the clock; the run after it crosses 90 s.
        rig.Host.Run(88f);
        Assert.Equal("00:01", label.Value);
        rig.Host.Run(1f);
        Assert.Equal("00:00", label.Value);
        Assert.Equal(0f, rig.Timer.RemainingTime);
        Assert.False(rig.Timer.IsCounting);
        // Zero came at 90 s, so 91.85 s is still inside the two-second delay and 92.25 s is past
        // it.
        rig.Host.Run(1.8f);
        Assert.Equal(GAME_STATUS.GAME_PLAY, rig.Game.gameStatus);
        rig.Host.Run(0.4f);
        Assert.Equal((GAME_STATUS.GAME_OVER, SCREEN_NAME.GAME_OVER), (rig.Game.gameStatus, rig.UI.CurrentScreen));
    }

    [Fact]
    public void Pausing_stops_the_count_both_ways_and_resume_continues_from_the_same_value()
    {
        using var rig = new LevelRig(GAME_MODE.TDM, levelTime: 120f);
        rig.Host.Run(3.05f);
        Assert.Equal(117f, rig.Timer.RemainingTime);

        rig.Hud.OnPauseButton();
        Assert.True(rig.Timer.IsPause);
        Assert.Equal(0f, rig.Engine.Clock.TimeScale);
        rig.Host.Run(10f);
        Assert.Equal(117f, rig.Timer.RemainingTime);

        // the flag alone holds the count even while game time runs
        rig.Engine.Clock.TimeScale = 1f;
        rig.Host.Run(3f);
        Assert.Equal(117f, rig.Timer.RemainingTime);

        rig.UI.GetUI(SCREEN_NAME.PAUSE)!.OnResumeButton();
        Assert.False(rig.Timer.IsPause);
        // The seconds held during the pause are not made up: two more ticks take 117 to 115.
        rig.Host.Run(2.05f);
        Assert.Equal(115f, rig.Timer.RemainingTime);
    }

    [Fact]
    public void Starting_with_no_time_does_nothing_and_a_second_start_keeps_one_countdown()
    {
        using var rig = new LevelRig(GAME_MODE.Zombie);
        var timer = rig.Timer;
        timer.GUITimer!.Value = "untouched";
        // With no level time there is nothing to count, so the routine ends without writing the
        // label.
        timer.StartRoutine(timer.StartTime());
        rig.Host.Run(2f);
        Assert.Equal("untouched", timer.GUITimer.Value);
        Assert.False(timer.IsCounting);

        timer.RemainingTime = 10f;
        timer.StartRoutine(timer.StartTime());
        // Two countdowns side by side would leave 4 after three seconds; 7 shows that one is
        // running.
        timer.StartRoutine(timer.StartTime());
        rig.Host.Run(3.05f);
        Assert.Equal(7f, timer.RemainingTime);
    }

    [Fact]
    public void A_stopped_countdown_never_changes_again()
    {
        using var rig = new LevelRig(GAME_MODE.Assault, levelTime: 5f);
        rig.Host.Run(1.05f);
        rig.Timer.StopCountdown();
        // Long enough for the last 4 s and the two-second delay to pass if the countdown were
        // still alive.
        rig.Host.Run(10f);
        Assert.Equal((4f, "00:04", GAME_STATUS.GAME_PLAY), (rig.Timer.RemainingTime, rig.Timer.GUITimer!.Value, rig.Game.gameStatus));
    }

    [Fact]
    public void A_revive_after_the_clock_ran_out_counts_again_from_the_full_time_plus_30()
    {
        using var rig = new LevelRig(GAME_MODE.TDM, levelTime: 5f);
        // 5 s of countdown plus the two-second delay puts game over at 7 s.
        rig.Host.Run(7.5f);
        Assert.Equal(GAME_STATUS.GAME_OVER, rig.Game.gameStatus);

        rig.Game.OnRewardedVideoAdCompleted();
        // 35 is the level's full 5 s plus 30, not the 0 s left plus 30.
        Assert.Equal((GAME_STATUS.GAME_PLAY, SCREEN_NAME.GAME_PLAY, 35f), (rig.Game.gameStatus, rig.UI.CurrentScreen, rig.Timer.RemainingTime));
        rig.Host.Run(35.05f);
        Assert.Equal(0f, rig.Timer.RemainingTime);
        rig.Host.Run(2.2f);
        Assert.Equal((GAME_STATUS.GAME_OVER, 2), (rig.Game.gameStatus, rig.GameOverShows));
    }
}
