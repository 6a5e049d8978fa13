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

    /// <summary>A rewarded video, first network preferred; false when none can be shown now.</summary>
    bool ShowRewardedAdPelago();

    /// <summary>A rewarded video, second network preferred; false when none can be shown now.</summary>
    bool ShowRewardedOrbisAd();
}
