/*
 * Connects the events of banners, interstitials and rewarded ads to one shared set of hooks. Each
 * Attach subscribes the private handlers to a unit, and a handler only posts its stored delegate
 * through PelagoAds, so no hook code runs inside the network's callback.
 */
using Ashfront.AdNetworks.Pelago;

namespace Ashfront.Game.Ads;

/// <summary>
/// Hands the first network's unit events, which arrive on its thread, to the main loop, where they fire the
/// owner's five listener hooks. The interstitial's failed-to-show event fires no hook, as the owners want.
/// </summary>
internal sealed class AdHookRelay
{
    private readonly PelagoAds _pelago;
    private readonly Action _loaded, _failedToLoad, _opening, _failedToShow, _closed;

    public AdHookRelay(PelagoAds pelago, Action loaded, Action failedToLoad, Action opening, Action failedToShow, Action closed)
    {
        _pelago = pelago;
        _loaded = loaded;
        _failedToLoad = failedToLoad;
        _opening = opening;
        _failedToShow = failedToShow;
        _closed = closed;
    }

    /// <summary>
    /// Call once per unit: a second call subscribes the handlers again, and each event would then
    /// fire its hook twice.
    /// </summary>
    public void Attach(PelagoBannerView banner)
    {
        banner.Loaded += OnLoaded;
        banner.FailedToLoad += OnFailedToLoad;
        banner.Opening += OnOpening;
        banner.Closed += OnClosed;
    }

    public void Attach(PelagoInterstitial interstitial)
    {
        interstitial.Loaded += OnLoaded;
        interstitial.FailedToLoad += OnFailedToLoad;
        interstitial.Opening += OnOpening;
        interstitial.Closed += OnClosed;
    }

    public void Attach(PelagoRewarded rewarded)
    {
        rewarded.Loaded += OnLoaded;
        rewarded.FailedToLoad += OnFailedToLoad;
        rewarded.Opening += OnOpening;
        rewarded.Closed += OnClosed;
        rewarded.FailedToShow += OnFailedToShow;
    }

    /// <summary>
    /// Sender and arguments are dropped here, so a hook learns neither which unit raised the event
    /// nor the error. AdsManager passes lambdas that read its events when they run, so listeners
    /// added after the relay was built are still called.
    /// </summary>
    private void OnLoaded(object? sender, EventArgs e) => _pelago.PostToMainLoop(_loaded);
    private void OnFailedToLoad(object? sender, PelagoError e) => _pelago.PostToMainLoop(_failedToLoad);
    private void OnOpening(object? sender, EventArgs e) => _pelago.PostToMainLoop(_opening);
    private void OnFailedToShow(object? sender, PelagoError e) => _pelago.PostToMainLoop(_failedToShow);
    private void OnClosed(object? sender, EventArgs e) => _pelago.PostToMainLoop(_closed);
}
