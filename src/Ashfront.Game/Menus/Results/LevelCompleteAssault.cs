using System.Globalization;
using Ashfront.Game.Core;
using Ashfront.Game.Core.Stats;

namespace Ashfront.Game.Menus.Results;

/// <summary>
/// The assault and team-deathmatch level-complete screen: shows the time taken and pays 3000. An assault win
/// also unlocks through "LEVEL_Assault", keeps the best stars and remaining time and recomputes "SCORES"; a
/// team-deathmatch win stores nothing under those keys, since its one arena is no assault level.
/// </summary>
public sealed class LevelCompleteAssault : LevelCompleteScreen
{
    private int totalScore;

    /// <summary>The run's own clock, read for the time shown and the result kept after a revive.</summary>
    public RunClock? Run { get; set; }

    protected override void Activate()
    {
        var game = Game;
        if (game.IsTimedMode)
        {
            GameManager.TIMER?.StopCountdown();
            if (completionTime is not null) completionTime.Value = CompletionTime.Format(ElapsedSeconds());
        }
        if (game.GameMode == GAME_MODE.Assault) StoreResult(game);
        if (scoreUI is not null) scoreUI.Value = RewardText;
        if (coinsUI is not null) coinsUI.Value = CashReward.ToString(CultureInfo.InvariantCulture);
        PayReward();
        GameAds.For(Engine).RequestMediumBannerAd();
    }

    protected override void OnMessageDone() => GameAds.For(Engine).ShowInterstitialAdPelago();

    private void StoreResult(GameManager game)
    {
        var progress = Progress;
        Unlock(AppConstants.LEVEL_Assault);
        int level = game.currentLevel;
        var (stars, remaining) = Earned(game);
        KeepBest(AppConstants.LevelStarsKey(level), progress.Stars(level), stars);
        KeepBest(AppConstants.LevelRemainingTimeKey(level), progress.BestTime(level), remaining);
        PlayRecord.For(Engine).OfferAssaultTime(level, (float)ElapsedSeconds());
        // Over the levels that exist, whatever the progress key holds; each term and the total stop at the integer's top.
        long sum = 0;
        int last = Math.Min(progress.Progress(AppConstants.LEVEL_Assault), StoredProgress.LevelCount);
        for (int i = 1; i <= last; i++) sum += (long)progress.Stars(i) * progress.BestTime(i);
        totalScore = StoredProgress.Saturate(totalScore + sum);
        Engine.Prefs.SetInt(AppConstants.SCORES, totalScore);
    }

    /// <summary>
    /// The rating and time left the run earned. A revive set the clock past the level's time, so a revived run
    /// earns what a clean run that took the same time really played would: never more.
    /// </summary>
    private (int Stars, int Remaining) Earned(GameManager game)
    {
        if (Run is not { Revived: true } run || GameManager.CONTROLLER is not { } controller) return (game.levelStars, game.levelRemainingTime);
        float time = controller.CurrentLevel.LevelTime;
        float left = Math.Max(0f, time - run.PlayedSeconds);
        return (GameController.StarsFor(left / time * 100f), (int)left);
    }

    /// <summary>The level's time less the time left; after a revive, the seconds really played.</summary>
    private double ElapsedSeconds()
    {
        if (Run is { Revived: true } run) return run.PlayedSeconds;
        if (GameManager.CONTROLLER is not { } controller || GameManager.TIMER is not { } timer) return 0;
        double elapsed = (double)controller.CurrentLevel.LevelTime - timer.RemainingTime;
        return Math.Max(0, elapsed);
    }
}
