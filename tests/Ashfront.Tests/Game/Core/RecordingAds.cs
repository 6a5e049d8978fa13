using Ashfront.Game.Core;

namespace Ashfront.Tests.Game.Core;

/// <summary>Stands in for the ads: counts every ad call, and the order they came in.</summary>
internal sealed class RecordingAds : IGameAds
{
    public List<string> Calls { get; } = new();

    public int Count(string call) => Calls.FindAll(c => c == call).Count;

    public void RequestBannerAd() => Calls.Add(nameof(RequestBannerAd));
    public void RequestMediumBannerAd() => Calls.Add(nameof(RequestMediumBannerAd));
    public void DestroyMediumBannerAd() => Calls.Add(nameof(DestroyMediumBannerAd));
    public void ShowBannerOrbisAd() => Calls.Add(nameof(ShowBannerOrbisAd));
    public void ShowInterstitialAdPelago() => Calls.Add(nameof(ShowInterstitialAdPelago));
    public void ShowAdOrbisInst() => Calls.Add(nameof(ShowAdOrbisInst));
    /// <summary>What the rewarded shows answer: whether a video is on its way.</summary>
    public bool VideoAvailable { get; set; } = true;

    public bool ShowRewardedAdPelago()
    {
        Calls.Add(nameof(ShowRewardedAdPelago));
        return VideoAvailable;
    }

    public bool ShowRewardedOrbisAd()
    {
        Calls.Add(nameof(ShowRewardedOrbisAd));
        return VideoAvailable;
    }
}
