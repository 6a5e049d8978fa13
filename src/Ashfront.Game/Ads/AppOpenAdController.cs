/*
 * Drives one ad network for the object it sits on. OnStart creates the unit set, and while that
 * set is null, before the start or with ads off, the ad operations do nothing. Banners,
 * interstitials and rewarded ads are delegated to the set, while the app-open ad and the rewarded
 * interstitial are loaded, stored and forgotten here. Their network callbacks post to the main
 * loop, where the stored ads and the showing flag change. An app-open ad must be loaded by an
 * earlier call, and is then shown when the app resumes.
 */
using Ashfront.AdNetworks.Pelago;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Ads;

/// <summary>
/// A stand-alone driver of the first network: the shared units, a rewarded interstitial, and an app-open
/// ad shown when the window gets the focus back. No game code calls it and its rewards lead nowhere.
/// </summary>
public sealed class AppOpenAdController : Component
{
    /// <summary>
    /// Posted where a callback has to be handled but leaves no state to change.
    /// </summary>
    private static readonly Action Nothing = static () => { };

    public string PelagoInstID = "";
    public string PelagoRewID = "";
    public string PelagoBannerID = "";
    public string PelagoMediumBannerID = "";
    /// <summary>
    /// OnStart tests only this id: if it is empty, Configure overwrites all the ids, the test
    /// device and the keyword; otherwise they all stay as set.
    /// </summary>
    public string AppOpenUnitId = "";
    public string RewardedInterstitialUnitId = "";
    public string TestDeviceId = "";
    /// <summary>
    /// Read anew for each request, so a change takes effect with the next ad asked for.
    /// </summary>
    public string TargetingKeyword = "";

    // Main loop only: every network callback that changes them is queued there first.
    private PelagoAppOpen? appOpenAd;
    private PelagoRewardedInterstitial? rewardedInterstitialAd;
    /// <summary>
    /// Turns true when the ad reports that it has presented, not when Show is called, and false
    /// once the ad is dismissed or fails to present.
    /// </summary>
    private bool isShowingAppOpenAd;

    /// <summary>
    /// Assigned in OnStart just before _units, so a non-null _units means this can be used.
    /// </summary>
    private PelagoAds _pelago = null!;
    private PelagoUnitSet? _units;

    /// <summary>
    /// These events are raised for the ads of the unit set only; the app-open ad and the rewarded
    /// interstitial do not raise them.
    /// </summary>
    public event Action? OnAdLoadedEvent;
    public event Action? OnAdFailedToLoadEvent;
    public event Action? OnAdOpeningEvent;
    public event Action? OnAdFailedToShowEvent;
    public event Action? OnAdClosedEvent;

    public bool IsShowingAppOpenAd => isShowingAppOpenAd;
    internal PelagoAppOpen? AppOpenAd => appOpenAd;
    internal PelagoBannerView? BannerView => _units?.Banner;
    internal PelagoInterstitial? InterstitialAd => _units?.Interstitial;

    /// <summary>
    /// Ids and keyword set after the start apply to later requests, but TestDeviceId is read only
    /// once, in OnStart.
    /// </summary>
    public void Configure(AdSettings settings)
    {
        PelagoInstID = settings.PelagoInterstitialId;
        PelagoRewID = settings.PelagoRewardedId;
        PelagoBannerID = settings.PelagoBannerId;
        PelagoMediumBannerID = settings.PelagoMediumBannerId;
        AppOpenUnitId = settings.PelagoAppOpenId;
        RewardedInterstitialUnitId = settings.PelagoRewardedInterstitialId;
        TestDeviceId = settings.PelagoTestDeviceId;
        TargetingKeyword = settings.TargetingKeyword;
    }

    protected override void OnStart()
    {
        var runtime = AdRuntime.For(Engine);
        if (runtime.AdsOff) return;
        if (AppOpenUnitId.Length == 0) Configure(runtime.Settings);
        _pelago = runtime.AppOpenPelago;
        // The lambdas look up the keyword and the event listeners when they run, so listeners
        // added after the start are called as well.
        _units = new PelagoUnitSet(_pelago, () => TargetingKeyword, new AdHookRelay(_pelago, () => OnAdLoadedEvent?.Invoke(),
            () => OnAdFailedToLoadEvent?.Invoke(), () => OnAdOpeningEvent?.Invoke(), () => OnAdFailedToShowEvent?.Invoke(), () => OnAdClosedEvent?.Invoke()));
        _pelago.PauseAppDuringFullScreen = true;
        _units.ConfigureRequests(TestDeviceId);
        _pelago.Initialize(_ => _pelago.PostToMainLoop(Nothing));
    }

    protected override void OnAppPaused(bool paused)
    {
        // A resume with no loaded ad in store is harmless, because ShowAppOpenAd checks that
        // itself.
        if (!paused) ShowAppOpenAd();
    }

    public void RequestBannerAd() => _units?.RequestBanner(PelagoBannerID, PelagoAdSize.Smart);

    public void RequestMediumBannerAd() => _units?.RequestMediumBanner(PelagoMediumBannerID);

    public void DestroyBannerAd() => _units?.DestroyBanner();

    public void DestroyMediumBannerAd() => _units?.DestroyMediumBanner();

    public void RequestAndLoadInterstitialAd() => _units?.RequestAndLoadInterstitial(PelagoInstID);

    /// <summary>Asks for a fresh interstitial and shows it only if that one has loaded already.</summary>
    public void ShowInterstitialAd()
    {
        if (_units is null) return;
        RequestAndLoadInterstitialAd();
        // Not null, because the request has just stored a new unit; the earlier one, loaded or
        // not, was destroyed by it.
        var interstitialAd = _units.Interstitial!;
        if (interstitialAd.IsLoaded()) interstitialAd.Show();
        else RequestAndLoadInterstitialAd();
    }

    public void DestroyInterstitialAd() => _units?.DestroyInterstitial();

    /// <summary>
    /// The set expects an event handler, which picks the two-argument RewardPlayer, and attaches it
    /// again to each successor it loads.
    /// </summary>
    public void RequestAndLoadRewardedAd() => _units?.RequestAndLoadRewarded(PelagoRewID, RewardPlayer);

    public void ShowRewardedAd()
    {
        if (_units is null) return;
        RequestAndLoadRewardedAd();
        _units.Rewarded!.Show();
    }

    // Nothing of this controller pays out; scene configuration may bind these anyway.
    public void RewardPlayer() { }

    public void RewardPlayer(object? sender, PelagoReward reward) { }

    public void RequestAndLoadRewardedInterstitialAd()
    {
        if (_units is null) return;
        PelagoRewardedInterstitial.Load(_pelago, RewardedInterstitialUnitId, _units.NewRequest(), (ad, error) =>
        {
            // A failed load leaves a previously stored ad in place.
            if (ad is null || error is not null)
            {
                _pelago.PostToMainLoop(Nothing);
                return;
            }
            ad.Presented += (_, _) => _pelago.PostToMainLoop(Nothing);
            // The handler captures its own ad, so closing an old one cannot clear a newer one.
            ad.Dismissed += (_, _) => _pelago.PostToMainLoop(() => ForgetRewardedInterstitial(ad));
            ad.FailedToPresent += (_, _) => _pelago.PostToMainLoop(() => ForgetRewardedInterstitial(ad));
            _pelago.PostToMainLoop(() => rewardedInterstitialAd = ad);
        });
    }

    public void ShowRewardedInterstitialAd()
    {
        if (_units is null) return;
        rewardedInterstitialAd?.Show(_ => _pelago.PostToMainLoop(Nothing));
    }

    /// <summary>
    /// Has an effect only after OnStart has created the unit set. A successful load replaces the
    /// stored ad, and a failed one keeps it.
    /// </summary>
    public void RequestAndLoadAppOpenAd()
    {
        if (_units is null) return;
        PelagoAppOpen.Load(_pelago, AppOpenUnitId, PelagoScreenOrientation.Portrait, _units.NewRequest(), (ad, error) =>
        {
            if (ad is null || error is not null) _pelago.PostToMainLoop(Nothing);
            else _pelago.PostToMainLoop(() => appOpenAd = ad);
        });
    }

    /// <summary>
    /// Shows the stored app-open ad unless one is on screen. A unit already handed over to show is not
    /// shown again, even before it reports that it has presented.
    /// </summary>
    public void ShowAppOpenAd()
    {
        // The handlers below hold on to this ad, even if a later load replaces the field while it
        // is on screen.
        var ad = appOpenAd;
        if (_units is null || isShowingAppOpenAd || ad is null || !ad.IsLoaded()) return;
        // Handlers are attached after the checks and before Show, so a refused call adds none and
        // a shown ad has them in place for its first event.
        ad.Dismissed += (_, _) => _pelago.PostToMainLoop(() =>
        {
            Engine.Log.Debug("AppOpenAd dismissed.");
            ForgetAppOpenAd(ad);
        });
        ad.FailedToPresent += (_, _) => _pelago.PostToMainLoop(() => ForgetAppOpenAd(ad));
        ad.Presented += (_, _) => _pelago.PostToMainLoop(() =>
        {
            isShowingAppOpenAd = true;
            Engine.Log.Debug("AppOpenAd presented.");
        });
        ad.Impression += (_, _) => _pelago.PostToMainLoop(() => Engine.Log.Debug("AppOpenAd recorded an impression."));
        ad.Show();
    }

    public void OpenAdInspector() => _units?.OpenAdInspector();

    /// <summary>Main loop: the shown unit is gone; a newer unit stored meanwhile stays.</summary>
    private void ForgetAppOpenAd(PelagoAppOpen ad)
    {
        // Also reached when the ad failed to present, where the flag may never have been set.
        // Nothing is reloaded here, so another ad needs a new RequestAndLoadAppOpenAd.
        isShowingAppOpenAd = false;
        ad.Destroy();
        if (appOpenAd == ad) appOpenAd = null;
    }

    /// <summary>
    /// Drops only the reference. If B was stored while A was showing, closing A leaves B ready.
    /// </summary>
    private void ForgetRewardedInterstitial(PelagoRewardedInterstitial ad)
    {
        if (rewardedInterstitialAd == ad) rewardedInterstitialAd = null;
    }
}
