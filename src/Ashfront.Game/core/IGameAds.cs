namespace Ashfront.Game.Core;

/// <summary>The advertising operations the level flow calls at its fixed points.</summary>
public interface IGameAds
{
    void RequestBannerAd();
    void RequestMediumBannerAd();
    void DestroyMediumBannerAd();
    void ShowBannerOrbisAd();
    void ShowInterstitialAdPelago();
    void ShowAdOrbisInst();
    void ShowRewardedAdPelago();
    void ShowRewardedOrbisAd();
}
