using System.Globalization;
using Ashfront.Game.Core;

namespace Ashfront.Game.Menus;

/// <summary>
/// The assault and team-deathmatch level-complete screen: shows the time taken, unlocks through
/// "LEVEL_Assault", keeps the best stars and remaining time, recomputes "SCORES" and pays 3000.
/// </summary>
public sealed class LevelCompleteAssault : LevelCompleteScreen
{
    private int totalScore;

    /// <summary>The run's own clock, read for the time shown after a revive.</summary>
    public RunClock? Run { get; set; }

    protected override void Activate()
    {
        var game = Game;
        var prefs = Engine.Prefs;
        if (game.IsTimedMode)
        {
            GameManager.TIMER?.StopCountdown();
            if (completionTime is not null) completionTime.Value = CompletionTime.Format(ElapsedSeconds());
        }
        Unlock(AppConstants.LEVEL_Assault);
        int level = game.currentLevel;
        KeepBest(AppConstants.LevelStarsKey(level), game.levelStars);
        KeepBest(AppConstants.LevelRemainingTimeKey(level), game.levelRemainingTime);
        for (int i = 1; i <= prefs.GetInt(AppConstants.LEVEL_Assault); i++)
            totalScore += prefs.GetInt(AppConstants.LevelStarsKey(i)) * prefs.GetInt(AppConstants.LevelRemainingTimeKey(i));
        prefs.SetInt(AppConstants.SCORES, totalScore);
        if (scoreUI is not null) scoreUI.Value = RewardText;
        if (coinsUI is not null) coinsUI.Value = CashReward.ToString(CultureInfo.InvariantCulture);
        PayReward();
        GameAds.For(Engine).RequestMediumBannerAd();
    }

    protected override void OnMessageDone() => GameAds.For(Engine).ShowInterstitialAdPelago();

    /// <summary>The level's time less the time left; after a revive, the seconds really played.</summary>
    private double ElapsedSeconds()
    {
        if (Run is { Revived: true } run) return run.PlayedSeconds;
        if (GameManager.CONTROLLER is not { } controller || GameManager.TIMER is not { } timer) return 0;
        double elapsed = (double)controller.CurrentLevel.LevelTime - timer.RemainingTime;
        return Math.Max(0, elapsed);
    }
}
