using System.Collections;
using Ashfront.Game.Core;
using Ashfront.Game.Core.Stats;
using Ashfront.Kit.Player;
using Ashfront.Platform.Routines;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus.Results;

/// <summary>The lost-run screen: its ads on the first showing in a scene, and the revive a rewarded video pays for.</summary>
public class GameOver : UIScreen
{
    public const float ReviveBonusSeconds = 30f;
    public const string NoVideoMessage = "No video available right now";
    public const string FellMessage = "Watch a short video to fight on where you fell.";
    public const string TimeUpMessage = "Time ran out. Watch a short video for the full time again, plus 30 s.";
    private bool _setUp;

    /// <summary>What a revive gives back: the fight where the player fell, or more time when the clock ran out.</summary>
    public Text? ReviveText { get; set; }

    /// <summary>Says so when a revive button finds no video to show; hidden otherwise.</summary>
    public Text? NoVideoText { get; set; }

    protected override void OnActivated()
    {
        base.OnActivated();
        NoVideoText?.SceneObject.Deactivate();
        if (ReviveText is not null) ReviveText.Value = TimeRanOut() ? TimeUpMessage : FellMessage;
        PlayRecord.For(Engine).Store();
        if (_setUp) return;
        _setUp = true;
        GameManager.Instance.gameStatus = GAME_STATUS.GAME_OVER;
        StartRoutine(DelayedInterstitial());
        GameAds.For(Engine).RequestMediumBannerAd();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        GameAds.For(Engine).DestroyMediumBannerAd();
    }

    public void OnRewardedVideoButton() => SayIfNoVideo(GameAds.For(Engine).ShowRewardedAdPelago());

    public void OnRewardedVideoButtonHealth()
    {
        GameManager.Instance.PlayButtonSound();
        SayIfNoVideo(GameAds.For(Engine).ShowRewardedOrbisAd());
    }

    /// <summary>The revive: the same run goes on, with the full time plus 30 seconds in the timed modes.</summary>
    public void OnRewardedVideoAdCompletedGameOverStop()
    {
        Clock.TimeScale = 1f;
        var game = GameManager.Instance;
        if (game.IsTimedMode && GameManager.TIMER is { } timer && GameManager.CONTROLLER is { } controller)
        {
            timer.RemainingTime = controller.CurrentLevel.LevelTime + ReviveBonusSeconds;
            timer.EnsureCounting();
        }
        game.gameStatus = GAME_STATUS.GAME_PLAY;
        PlayRecord.For(Engine).OnRevived();
        if (GameManager.player?.SceneObject.Get<PlayerCharacter>() is { IsDead: true } body) body.Revive();
        GameManager.UI?.Show(SCREEN_NAME.GAME_PLAY);
        SceneObject.Deactivate();
    }

    private static bool TimeRanOut() =>
        GameManager.Instance.IsTimedMode && GameManager.TIMER is { } timer && timer.RemainingTime <= 0;

    private void SayIfNoVideo(bool videoComing)
    {
        if (NoVideoText is not { } text) return;
        text.Value = NoVideoMessage;
        text.SceneObject.SetSwitchedOn(!videoComing);
    }

    private IEnumerator DelayedInterstitial()
    {
        yield return new WaitSeconds(0.7f);
        GameAds.For(Engine).ShowAdOrbisInst();
    }
}
