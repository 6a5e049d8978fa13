namespace Ashfront.Game.Core.Pause;

/// <summary>The pause screen: game time stands still; its first showing in a run brings an interstitial and a medium banner.</summary>
public sealed class GamePause : UIScreen
{
    private bool _firstActivationDone;

    protected override void OnActivated()
    {
        base.OnActivated();
        if (_firstActivationDone) return;
        _firstActivationDone = true;
        Clock.TimeScale = 0f;
        var ads = GameAds.For(Engine);
        ads.ShowInterstitialAdPelago();
        ads.RequestMediumBannerAd();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        GameAds.For(Engine).DestroyMediumBannerAd();
    }
}
