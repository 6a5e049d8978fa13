/*
 * Checks how deaths become scores and how scores end a level. Points come in through
 * UpdateBlueTeamScore and UpdateRedTeamScore, or through GameKitHooks.OnEnemyRagdollDeath, whose
 * effect depends on the body's tag and the game mode. A blue win completes only after a delay,
 * which the tests let pass with Host.Run, while a red win ends the game at once. LevelRig supplies
 * a level for most cases; two boot the TDM scene to use its pause button or its player. The last
 * test follows a rewarded video to the shop or the revive.
 */
using Ashfront.Game.Core.KitHooks;
using Ashfront.Game.Core;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Player;
using Ashfront.Tests.Game.Menus;

namespace Ashfront.Tests.Game.Core;

public class TeamScoringTests
{
    [Fact]
    public void The_25th_blue_point_completes_and_a_26th_in_the_same_moment_does_not_complete_twice()
    {
        using var rig = new LevelRig(GAME_MODE.TDM, levelTime: 300f);
        rig.Game.BlueTeamScore = 24;
        // This call reaches 25 and sets the completion going. The next one comes before it fires:
        // it still raises the score to 26, but must not set off a second completion.
        rig.Game.UpdateBlueTeamScore();
        rig.Game.UpdateBlueTeamScore();
        Assert.Equal("26", rig.Hud.FriendlyUIText!.Value);
        Assert.Equal(GAME_STATUS.GAME_PLAY, rig.Game.gameStatus);

        // Until the delay is over the status remains GAME_PLAY, as just asserted; 2.2 s is long
        // enough to get past it, and the level complete screen must have been shown once.
        rig.Host.Run(2.2f);
        Assert.Equal((GAME_STATUS.SUCCESS, 1), (rig.Game.gameStatus, rig.LevelCompleteShows));
    }

    // The completion belongs to the level it was won in: a restart within its delay must not finish the new run.
    [Fact]
    public void A_level_restarted_before_its_completion_fires_is_not_completed_by_it()
    {
        using var rig = BootedGame.In(SceneNames.TDM);
        rig.Game.BlueTeamScore = 24;
        rig.Game.UpdateBlueTeamScore();
        // Half a second is shorter than the delay, so the completion is still pending when the
        // restart comes.
        rig.Host.Run(0.5f);

        rig.Engine.Ui.FindTappable("OnPauseButton", null)!.Click();
        rig.Host.Step();
        GameManager.UI!.GetUI<UIScreen>(SCREEN_NAME.PAUSE).OnRestartButton();
        // Runs a full second beyond the delay, so a completion that had survived the restart would
        // have fired by now.
        rig.Host.Run(GameController.EndingDelay + 1f);

        Assert.Equal(GAME_STATUS.GAME_PLAY, rig.Game.gameStatus);
        Assert.Equal(SCREEN_NAME.GAME_PLAY, GameManager.UI!.CurrentScreen);
    }

    [Fact]
    public void The_25th_red_point_shows_game_over_at_once()
    {
        using var rig = new LevelRig(GAME_MODE.TDM);
        rig.Game.RedTeamScore = 24;
        rig.Game.UpdateRedTeamScore();
        // No time is run before this check, because a loss takes effect inside the update call,
        // unlike a win.
        Assert.Equal((GAME_STATUS.GAME_OVER, SCREEN_NAME.GAME_OVER, "25"), (rig.Game.gameStatus, rig.UI.CurrentScreen, rig.Hud.EnemiesUIText!.Value));
    }

    [Fact]
    public void In_the_missions_the_blue_score_counts_down_and_completes_at_exactly_zero()
    {
        using var rig = new LevelRig(GAME_MODE.Assault);
        // Outside the team modes this number is what is left to do, so the same update call takes
        // 1 down to 0. Reaching zero then completes the level after the delay.
        rig.Game.BlueTeamScore = 1;
        rig.Game.UpdateBlueTeamScore();
        Assert.Equal("0", rig.Hud.EnemiesUI!.Value);
        rig.Host.Run(2.2f);
        Assert.Equal(GAME_STATUS.SUCCESS, rig.Game.gameStatus);
    }

    /// <summary>
    /// The death of an Enemy gives blue a point and brings up the kill notice; that of an Ally
    /// gives red a point and shows no notice. The status is moved to PAUSE first, so neither may
    /// depend on play being under way.
    /// </summary>
    [Theory]
    [InlineData("Enemy", 1, 0)]
    [InlineData("Ally", 0, 1)]
    public void Enemy_deaths_score_by_tag_even_outside_play(string tag, int blue, int red)
    {
        using var rig = new LevelRig(GAME_MODE.TDM);
        rig.Game.gameStatus = GAME_STATUS.PAUSE;
        var body = rig.Engine.Scenes.Active.CreateObject("Body");
        body.Tag = tag;
        var enemy = body.Add<EnemyDamageHandler>();

        new GameKitHooks(rig.Engine).OnEnemyRagdollDeath(enemy);

        Assert.Equal((blue, red), (rig.Game.BlueTeamScore, rig.Game.RedTeamScore));
        Assert.Equal(tag == "Enemy", rig.Hud.PopUpObject!.GetChild(0).IsSwitchedOn);
    }

    [Fact]
    public void A_mission_kill_lowers_the_level_count_and_shows_the_kill_notice_while_survival_only_shows_it()
    {
        using (var rig = new LevelRig(GAME_MODE.Zombie, enemies: 3))
        {
            var body = rig.Engine.Scenes.Active.CreateObject("Body");
            // A body with this tag counts as a mission kill, so the 3 enemies drop to 2, both in
            // the level's own count and on the hud.
            body.Tag = "Flesh";
            new GameKitHooks(rig.Engine).OnEnemyRagdollDeath(body.Add<EnemyDamageHandler>());
            Assert.Equal(2, rig.Controller.CurrentLevel.RemainingEnemies);
            Assert.Equal("2", rig.Hud.EnemiesUI!.Value);
            Assert.True(rig.Hud.PopUpObject!.GetChild(0).IsSwitchedOn);
        }
        using (var rig = new LevelRig(GAME_MODE.Survival, enemies: 3))
        {
            var body = rig.Engine.Scenes.Active.CreateObject("Body");
            // The same tag earns blue a point in TDM, so the two zeros below show that the mode
            // decides whether a death scores.
            body.Tag = "Enemy";
            new GameKitHooks(rig.Engine).OnEnemyRagdollDeath(body.Add<EnemyDamageHandler>());
            Assert.Equal((0, 0), (rig.Game.BlueTeamScore, rig.Game.RedTeamScore));
            Assert.True(rig.Hud.PopUpObject!.GetChild(0).IsSwitchedOn);
        }
    }

    [Fact]
    public void When_the_players_own_death_brings_red_to_25_no_respawn_follows()
    {
        using var rig = new GameRig();
        GameScenes.Register(rig.Engine);
        GameStartup.Boot(rig.Engine, new GameStartOptions { StartScene = "TDM", NoAds = true });
        rig.Host.Step(3);
        // One short of the limit, so the player's own death is the point that ends the match.
        rig.Game.RedTeamScore = 24;
        var body = GameManager.player!.SceneObject.Get<PlayerCharacter>()!;

        body.ApplyDamage(500, null, false);
        // Three seconds give a respawn time to happen. That the body is still dead, with less than
        // one hit point, shows that none came after the game over.
        rig.Host.Run(3f);

        Assert.Equal((GAME_STATUS.GAME_OVER, SCREEN_NAME.GAME_OVER), (rig.Game.gameStatus, GameManager.UI!.CurrentScreen));
        Assert.True(body.IsDead);
        Assert.True(body.HitPoints < 1);
    }

    [Fact]
    public void A_reward_goes_to_the_shop_while_selecting_and_to_the_revive_otherwise()
    {
        using var rig = new LevelRig(GAME_MODE.Zombie);
        // This level has no shop screen, so the log line is the proof that the reward was sent
        // there and not to the revive; the status stays as it was.
        rig.Game.gameStatus = GAME_STATUS.SELECTION;
        rig.Game.OnRewardedVideoAdCompleted();
        Assert.True(rig.Engine.Log.Contains("Reward ignored: no SELECTION_MENU screen in the loaded scene"));
        Assert.Equal(GAME_STATUS.SELECTION, rig.Game.gameStatus);

        rig.Game.gameStatus = GAME_STATUS.GAME_OVER;
        // The game over screen has to be up first, so that the last assert can show the revive
        // taking it down.
        rig.UI.Show(SCREEN_NAME.GAME_OVER);
        rig.Game.OnRewardedVideoAdCompleted();
        Assert.Equal((GAME_STATUS.GAME_PLAY, SCREEN_NAME.GAME_PLAY), (rig.Game.gameStatus, rig.UI.CurrentScreen));
        Assert.False(rig.UI.GetUI(SCREEN_NAME.GAME_OVER)!.SceneObject.IsSwitchedOn);
    }
}
