using Ashfront.Game.Ads;
using Ashfront.Platform.Hosting;

namespace Ashfront.Game.Core;

/// <summary>The advertising operations for an engine: one set in its registry (tests), else the surviving ad manager's.</summary>
public static class GameAds
{
    public static IGameAds For(Engine engine) => engine.Registry.Get<IGameAds>() ?? ManagerCalls(engine);

    private static AdsManagerCalls ManagerCalls(Engine engine)
    {
        var calls = new AdsManagerCalls(engine);
        engine.Registry.Set<IGameAds>(calls);
        return calls;
    }

    /// <summary>Forwards to the ad manager that is loaded now; with none loaded nothing is shown.</summary>
    private sealed class AdsManagerCalls(Engine engine) : IGameAds
    {
        private AdsManager? Manager => AdsManager.TryGetInstance(engine);

        public void RequestBannerAd() => Manager?.RequestBannerAd();
        public void RequestMediumBannerAd() => Manager?.RequestMediumBannerAd();
        public void DestroyMediumBannerAd() => Manager?.DestroyMediumBannerAd();
        public void ShowBannerOrbisAd() => Manager?.ShowBannerOrbisAd();
        public void ShowInterstitialAdPelago() => Manager?.ShowInterstitialAdPelago();
        public void ShowAdOrbisInst() => Manager?.ShowAdOrbisInst();
        public bool ShowRewardedAdPelago() => Manager?.ShowRewardedAdPelago() ?? false;
        public bool ShowRewardedOrbisAd() => Manager?.ShowRewardedOrbisAd() ?? false;
    }
}
