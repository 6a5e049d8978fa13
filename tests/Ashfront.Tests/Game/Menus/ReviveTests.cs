/*
 * Takes runs to the game over screen and checks what a revive gives back and what the result then
 * shows and stores. Die deals the player 500 damage and waits for the screen; a revive is granted
 * by calling the rewarded ad's completion handler directly. The assault test goes on to a win,
 * where the time played must leave out the clock's extension.
 */
using System.Globalization;
using Ashfront.Game.Core;
using Ashfront.Game.Menus.Results;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Player;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Game.Menus;

public class ReviveTests
{
    private static GameRig StartIn(string scene, int level = 1) => BootedGame.In(scene, level);

    private static void Die(GameRig rig)
    {
        var player = rig.Engine.FindByTag(KitTags.Player)!.Get<PlayerCharacter>()!;
        player.ApplyDamage(500, null, melee: false);
        Assert.True(rig.Host.RunUntil(() => GameManager.UI!.CurrentScreen == SCREEN_NAME.GAME_OVER, 5));
    }

    [Fact]
    public void An_assault_revive_gives_the_full_time_plus_30_s_and_the_win_shows_and_stores_the_time_really_played()
    {
        using var rig = StartIn(SceneNames.Assault);
        var level = GameManager.CONTROLLER!.CurrentLevel;
        rig.Host.Run(12);
        Die(rig);

        rig.Game.OnRewardedVideoAdCompleted();
        Assert.Equal(GAME_STATUS.GAME_PLAY, rig.Game.gameStatus);
        Assert.Equal(level.LevelTime + GameOver.ReviveBonusSeconds, GameManager.TIMER!.RemainingTime);
        Assert.False(rig.Engine.FindByTag(KitTags.Player)!.Get<PlayerCharacter>()!.IsDead);

        // A second completion without a new death must not add the bonus again on top of the
        // extended clock.
        rig.Game.OnRewardedVideoAdCompleted();
        Assert.Equal(level.LevelTime + GameOver.ReviveBonusSeconds, GameManager.TIMER.RemainingTime);

        rig.Host.Run(5);
        level.RemainingEnemies = 0;
        Assert.True(rig.Host.RunUntil(() => GameManager.UI!.CurrentScreen == SCREEN_NAME.LEVEL_COMPLETE, 5));
        var shown = GameManager.UI!.GetUI<LevelCompleteAssault>(SCREEN_NAME.LEVEL_COMPLETE).completionTime!.Value;
        // Five seconds after the revive the clock still stands some 25 s above the level's limit,
        // so a time worked out as limit minus remaining would come out negative.
        Assert.DoesNotContain("-", shown);
        var parts = shown.Split(':');
        int seconds = int.Parse(parts[0], CultureInfo.InvariantCulture) * 60 + int.Parse(parts[1], CultureInfo.InvariantCulture);
        // Twelve seconds before the death and five after the revive make 17; the rest of the range
        // leaves room for the waits on the two screens.
        Assert.InRange(seconds, 17, 25);

        // What a clean run of 17 to 25 s earns on this level, not the extended clock's 8 stars and time past the limit.
        int time = (int)level.LevelTime;
        // The bounds change places here: the longest run, 25 s, leaves the least time.
        Assert.InRange(rig.Engine.Prefs.GetInt(AppConstants.LevelRemainingTimeKey(1)), time - 25, time - 17);
        // StarsFor takes the share of time left as a percentage. The float literals matter, since
        // whole number division would cut the share down to zero before the multiplication.
        Assert.InRange(rig.Engine.Prefs.GetInt(AppConstants.LevelStarsKey(1)),
            GameController.StarsFor((time - 25f) / time * 100), GameController.StarsFor((time - 17f) / time * 100));
    }

    [Fact]
    public void Survival_keeps_its_best_wave_and_shows_it_on_the_game_over_screen()
    {
        using var rig = StartIn(SceneNames.Survival);
        // Clearing the record first means that a best wave of 1 or more can only come from this
        // run.
        rig.Engine.Prefs.SetInt(SurvivalRecord.BestWaveKey, 0);
        rig.Host.Run(2);
        Die(rig);

        var record = GameManager.UI!.GetUI(SCREEN_NAME.GAME_OVER)!.SceneObject.Get<SurvivalRecord>()!;
        int best = rig.Engine.Prefs.GetInt(SurvivalRecord.BestWaveKey);
        Assert.True(best >= 1);
        // The wave reached is not fixed, so the text is compared with whatever was stored.
        Assert.Contains("BEST " + best, record.WaveText!.Value);
    }

    [Theory]
    [InlineData(false, GameOver.FellMessage)]
    [InlineData(true, GameOver.TimeUpMessage)]
    public void Game_over_words_the_revive_for_how_the_run_was_lost(bool timeRanOut, string line)
    {
        using var rig = StartIn(SceneNames.Assault);
        rig.Host.Run(2);
        // Two seconds left on the clock let time run out well within the 8 s wait, with the player
        // still alive; otherwise the player falls at once.
        if (timeRanOut) GameManager.TIMER!.RemainingTime = 2;
        else rig.Engine.FindByTag(KitTags.Player)!.Get<PlayerCharacter>()!.ApplyDamage(500, null, melee: false);
        Assert.True(rig.Host.RunUntil(() => GameManager.UI!.CurrentScreen == SCREEN_NAME.GAME_OVER, 8));

        var gameOver = GameManager.UI!.GetUI<GameOver>(SCREEN_NAME.GAME_OVER);
        Assert.Equal(line, gameOver.ReviveText!.Value);
        // The revive is offered after either kind of loss; only its wording differs.
        Assert.NotNull(rig.Engine.Ui.FindTappable("OnRewardedVideoButtonHealth", null));
    }
}
