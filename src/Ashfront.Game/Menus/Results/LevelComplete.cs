using Ashfront.Game.Core;

namespace Ashfront.Game.Menus.Results;

/// <summary>
/// The zombie missions' level-complete screen: unlocks through "LEVEL_Sniper", keeps the best stars and pays 3000.
/// It leaves "SCORES" alone: its total is never summed, and storing it would wipe the assault score.
/// </summary>
public sealed class LevelComplete : LevelCompleteScreen
{
    protected override void Activate()
    {
        StopTimerInTimedModes();
        Unlock(AppConstants.LEVEL_Sniper);
        int level = Game.currentLevel;
        KeepBest(AppConstants.LevelStarsKey(level), Progress.Stars(level), Game.levelStars);
        if (scoreUI is not null) scoreUI.Value = RewardText;
        if (coinsUI is not null) coinsUI.Value = RewardText;
        PayReward();
        var ads = GameAds.For(Engine);
        ads.ShowAdOrbisInst();
        ads.RequestMediumBannerAd();
    }
}
