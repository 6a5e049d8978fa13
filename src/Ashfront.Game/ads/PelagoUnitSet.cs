using Ashfront.AdNetworks.Pelago;

namespace Ashfront.Game.Ads;

/// <summary>
/// The first network's four everyday units (banner, medium banner, interstitial, rewarded) as both ad
/// drivers keep them: each request replaces the unit it renews, a shown interstitial or rewarded unit loads
/// its successor as it closes, and every unit's events reach the owner's listener hooks on the main loop.
/// </summary>
internal sealed class PelagoUnitSet
{
    private readonly PelagoAds _pelago;
    private readonly Func<PelagoRequest> _newRequest;
    private readonly AdHookRelay _hooks;

    public PelagoUnitSet(PelagoAds pelago, Func<PelagoRequest> newRequest, Action loaded, Action failedToLoad, Action opening, Action failedToShow, Action closed)
    {
        _pelago = pelago;
        _newRequest = newRequest;
        _hooks = new AdHookRelay(pelago, loaded, failedToLoad, opening, failedToShow, closed);
    }

    public PelagoBannerView? Banner { get; private set; }
    public PelagoBannerView? MediumBanner { get; private set; }
    public PelagoInterstitial? Interstitial { get; private set; }
    public PelagoRewarded? Rewarded { get; private set; }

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
        ad.Load(_newRequest());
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
        ad.Load(_newRequest());
    }

    private PelagoBannerView NewBanner(string unitId, PelagoAdSize size, PelagoAdPosition position)
    {
        var banner = new PelagoBannerView(_pelago, unitId, size, position);
        _hooks.Attach(banner);
        banner.Load(_newRequest());
        return banner;
    }
}
