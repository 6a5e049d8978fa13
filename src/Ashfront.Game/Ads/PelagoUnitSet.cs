using Ashfront.AdNetworks.Pelago;

namespace Ashfront.Game.Ads;

/// <summary>
/// What both ad drivers do with the first network alike: its request configuration, requests that carry the
/// owner's targeting keyword, the ad inspector, and the four everyday units (banner, medium banner,
/// interstitial, rewarded). Each request replaces the unit it renews, a shown interstitial or rewarded unit
/// loads its successor as it closes, and every unit's events reach the owner's listener hooks on the main loop.
/// An owner with ads off has no set, so its operations do nothing.
/// </summary>
internal sealed class PelagoUnitSet
{
    private static readonly Action Nothing = static () => { };

    private readonly PelagoAds _pelago;
    private readonly Func<string> _keyword;
    private readonly AdHookRelay _hooks;

    public PelagoUnitSet(PelagoAds pelago, Func<string> keyword, AdHookRelay hooks)
    {
        _pelago = pelago;
        _keyword = keyword;
        _hooks = hooks;
    }

    public PelagoBannerView? Banner { get; private set; }
    public PelagoBannerView? MediumBanner { get; private set; }
    public PelagoInterstitial? Interstitial { get; private set; }
    public PelagoRewarded? Rewarded { get; private set; }

    /// <summary>Child-directed treatment unspecified; the emulator and <paramref name="testDevices"/> get test ads.</summary>
    public void ConfigureRequests(params string[] testDevices) => _pelago.SetRequestConfiguration(new PelagoRequestConfiguration
    {
        ChildDirected = PelagoChildDirected.Unspecified,
        TestDeviceIds = [PelagoAds.EmulatorDeviceId, .. testDevices],
    });

    public PelagoRequest NewRequest() => new PelagoRequestBuilder().AddKeyword(_keyword()).Build();

    public void OpenAdInspector() => PelagoAdInspector.Open(_pelago, _ => _pelago.PostToMainLoop(Nothing));

    public void RequestBanner(string unitId, PelagoAdSize size)
    {
        Banner?.Destroy();
        Banner = NewBanner(unitId, size, PelagoAdPosition.TopRight);
    }

    public void RequestMediumBanner(string unitId)
    {
        MediumBanner?.Destroy();
        MediumBanner = NewBanner(unitId, PelagoAdSize.MediumRectangle, PelagoAdPosition.BottomLeft);
    }

    public void DestroyBanner()
    {
        Banner?.Destroy();
        Banner = null;
    }

    public void DestroyMediumBanner()
    {
        MediumBanner?.Destroy();
        MediumBanner = null;
    }

    public void RequestAndLoadInterstitial(string unitId)
    {
        Interstitial?.Destroy();
        var ad = new PelagoInterstitial(_pelago, unitId);
        _hooks.Attach(ad);
        ad.Closed += (_, _) => _pelago.PostToMainLoop(() =>
        {
            if (Interstitial == ad) RequestAndLoadInterstitial(unitId);
        });
        Interstitial = ad;
        ad.Load(NewRequest());
    }

    public void DestroyInterstitial()
    {
        Interstitial?.Destroy();
        Interstitial = null;
    }

    /// <summary>The old rewarded unit is dropped, not destroyed: the network offers no way to.</summary>
    public void RequestAndLoadRewarded(string unitId, EventHandler<PelagoReward> earned)
    {
        var ad = new PelagoRewarded(_pelago, unitId);
        _hooks.Attach(ad);
        ad.EarnedReward += earned;
        ad.Closed += (_, _) => _pelago.PostToMainLoop(() =>
        {
            if (Rewarded == ad) RequestAndLoadRewarded(unitId, earned);
        });
        Rewarded = ad;
        ad.Load(NewRequest());
    }

    private PelagoBannerView NewBanner(string unitId, PelagoAdSize size, PelagoAdPosition position)
    {
        var banner = new PelagoBannerView(_pelago, unitId, size, position);
        _hooks.Attach(banner);
        banner.Load(NewRequest());
        return banner;
    }
}
