using Ashfront.AdNetworks.Orbis;
using Ashfront.AdNetworks.Pelago;
using Ashfront.AdNetworks.Presentation;
using Ashfront.AdNetworks.Simulation;
using Ashfront.Game.Core;
using Ashfront.Platform.Threading;

namespace Ashfront.Game.Ads;

/// <summary>
/// The one way the game loads and shows ads, from both networks side by side. Every network callback
/// is handed to the main loop before it logs, fires a listener hook or reaches the game.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>, IOrbisInitializationListener, IOrbisLoadListener, IOrbisShowListener
{
    private static readonly Action Nothing = static () => { };

    public string _androidGameId = "";
    public bool _testMode = true;
    public bool _enablePerPlacementMode = true;
    public string _OrbisInstId = "";
    public string _OrbisRewardedId = "";
    public OrbisBannerAnchor _bannerPosition = OrbisBannerAnchor.BottomCenter;
    public string _OrbisBannerID = "";
    public string PelagoInstID = "";
    public string PelagoRewID = "";
    public string PelagoBannerID = "";
    public string PelagoMediumBannerID = "";
    public string TargetingKeyword = "";

    private PelagoAds _pelago = null!;
    private OrbisAds _orbis = null!;
    private bool _adsOff;
    private MainLoopQueue _mainLoop = null!;
    private PelagoUnitSet? _units;
    private Action _rewardPlayer = null!;
    private int _pendingRewards;

    public event Action? OnAdLoadedEvent;
    public event Action? OnAdFailedToLoadEvent;
    public event Action? OnAdOpeningEvent;
    public event Action? OnAdFailedToShowEvent;
    public event Action? OnAdClosedEvent;

    /// <summary>Rewards handed to the game so far.</summary>
    public int RewardsGranted { get; private set; }

    /// <summary>Raised on the main loop after each reward handed to the game.</summary>
    public event Action? RewardGranted;

    internal PelagoBannerView? BannerView => _units?.Banner;
    internal PelagoBannerView? BannerMediumView => _units?.MediumBanner;
    internal PelagoInterstitial? InterstitialAd => _units?.Interstitial;
    internal PelagoRewarded? RewardedAd => _units?.Rewarded;

    /// <summary>Takes the ids, flags and keyword from the settings file.</summary>
    public void Configure(AdSettings settings)
    {
        _androidGameId = settings.OrbisGameId;
        _testMode = settings.OrbisTestMode;
        _enablePerPlacementMode = settings.OrbisPerPlacementMode;
        _OrbisInstId = settings.OrbisInterstitialId;
        _OrbisRewardedId = settings.OrbisRewardedId;
        _bannerPosition = settings.OrbisBannerAnchor;
        _OrbisBannerID = settings.OrbisBannerId;
        PelagoInstID = settings.PelagoInterstitialId;
        PelagoRewID = settings.PelagoRewardedId;
        PelagoBannerID = settings.PelagoBannerId;
        PelagoMediumBannerID = settings.PelagoMediumBannerId;
        TargetingKeyword = settings.TargetingKeyword;
    }

    protected override void OnStart()
    {
        _rewardPlayer = RewardPlayer;
        _mainLoop = Engine.MainLoop;
        var runtime = AdRuntime.For(Engine);
        if (runtime.AdsOff)
        {
            _adsOff = true;
            Engine.Log.Info("Ads are off");
            return;
        }
        if (PelagoInstID.Length == 0) Configure(runtime.Settings);
        _pelago = runtime.Pelago;
        _orbis = runtime.Orbis;
        _units = new PelagoUnitSet(_pelago, () => TargetingKeyword, new AdHookRelay(_pelago, () => OnAdLoadedEvent?.Invoke(),
            () => OnAdFailedToLoadEvent?.Invoke(), () => OnAdOpeningEvent?.Invoke(), () => OnAdFailedToShowEvent?.Invoke(), () => OnAdClosedEvent?.Invoke()));

        InitializeAds();
        _orbis.Banner.SetAnchor(_bannerPosition);
        _units.ConfigureRequests();
        _pelago.Initialize(HandleInitCompleteAction);
        LoadAdOrbisInst();
        LoadAdOrbisRewarded();
        RequestAndLoadInterstitialAd();
        RequestAndLoadRewardedAd();
        LoadBannerOrbis();
    }

    protected override void OnFrame()
    {
        if (_pendingRewards > 0) GrantPendingRewards();
    }

    public void InitializeAds()
    {
        if (_adsOff) return;
        _orbis.Initialize(_androidGameId, _testMode, _enablePerPlacementMode, this);
    }

    public void LoadAdOrbisInst()
    {
        if (_adsOff) return;
        _orbis.Load(_OrbisInstId, this);
    }

    public void LoadAdOrbisRewarded()
    {
        if (_adsOff) return;
        Engine.Log.Debug("Loading Ad: " + _OrbisRewardedId);
        _orbis.Load(_OrbisRewardedId, this);
    }

    public void LoadBannerOrbis()
    {
        if (_adsOff) return;
        _orbis.Banner.Load(_OrbisBannerID, new OrbisBannerLoadOptions { Loaded = OnBannerLoaded, Error = OnBannerError });
    }

    public void ShowBannerOrbisAd()
    {
        if (_adsOff) return;
        LoadBannerOrbis();
        _orbis.Banner.Show(_OrbisBannerID, new OrbisBannerShowOptions { Clicked = OnBannerClicked, Shown = OnBannerShown, Hidden = OnBannerHidden });
    }

    public void HideBannerOrbisAd()
    {
        if (_adsOff) return;
        _orbis.Banner.Hide(destroy: false);
    }

    public void RequestBannerAd() => _units?.RequestBanner(PelagoBannerID, PelagoAdSize.Banner);

    public void RequestMediumBannerAd() => _units?.RequestMediumBanner(PelagoMediumBannerID);

    public void DestroyBannerAd() => _units?.DestroyBanner();

    public void DestroyMediumBannerAd() => _units?.DestroyMediumBanner();

    public void RequestAndLoadInterstitialAd() => _units?.RequestAndLoadInterstitial(PelagoInstID);

    public void DestroyInterstitialAd() => _units?.DestroyInterstitial();

    public void RequestAndLoadRewardedAd() => _units?.RequestAndLoadRewarded(PelagoRewID, RewardPlayer);

    public void ShowInterstitialAdPelago()
    {
        if (_adsOff) return;
        var interstitialAd = _units?.Interstitial;
        if (interstitialAd is not null && interstitialAd.IsLoaded())
        {
            interstitialAd.Show();
            return;
        }
        _orbis.Show(_OrbisInstId, this);
        RequestAndLoadInterstitialAd();
    }

    public void ShowAdOrbisInst()
    {
        if (_adsOff) return;
        if (_orbis.IsReady(_OrbisInstId))
        {
            _orbis.Show(_OrbisInstId, this);
            return;
        }
        var interstitialAd = _units?.Interstitial;
        if (interstitialAd is not null && interstitialAd.IsLoaded()) interstitialAd.Show();
        LoadAdOrbisInst();
    }

    /// <summary>A rewarded video, first network preferred; false when neither network has one to show now.</summary>
    public bool ShowRewardedAdPelago()
    {
        if (GrantWithoutAds()) return true;
        if (ShowLoadedRewarded()) return true;
        bool shown = ShowOrbisRewardedIfReady();
        RenewRewardedAds();
        return shown;
    }

    /// <summary>A rewarded video, second network preferred; false when neither network has one to show now.</summary>
    public bool ShowRewardedOrbisAd()
    {
        if (GrantWithoutAds()) return true;
        if (ShowOrbisRewardedIfReady()) return true;
        bool shown = ShowLoadedRewarded();
        RenewRewardedAds();
        return shown;
    }

    /// <summary>
    /// Main loop: hands one earned reward to the game once no full-screen ad is up, so a revive never lets
    /// the game run behind the ad that paid for it. Rewards are handed over in the order they were earned.
    /// </summary>
    public void RewardPlayer()
    {
        _pendingRewards++;
        GrantPendingRewards();
    }

    /// <summary>The first network's earned-reward handler, on its thread; type and amount do not matter.</summary>
    public void RewardPlayer(object? sender, PelagoReward reward) => _pelago.PostToMainLoop(_rewardPlayer);

    public void OpenAdInspector() => _units?.OpenAdInspector();

    public void OnInitializationComplete() => Post(() => Engine.Log.Debug("Orbis Ads initialization complete."));

    public void OnInitializationFailed(OrbisError failure, string message) =>
        Post(() => Engine.Log.Warning("Orbis Ads Initialization Failed: " + failure + " - " + message));

    public void OnOrbisAdsAdLoaded(string placementId) => Post(() => Engine.Log.Debug("Ad Loaded: " + placementId));

    public void OnOrbisAdsFailedToLoad(string placementId, OrbisError failure, string message) =>
        Post(() => Engine.Log.Warning("Error loading Ad Unit " + placementId + ": " + failure + " - " + message));

    public void OnOrbisAdsShowFailure(string placementId, OrbisError failure, string message) =>
        Post(() => Engine.Log.Warning("Error showing Ad Unit " + placementId + ": " + failure + " - " + message));

    // A reward is earned by watching to the end, so it waits for the completed show.
    public void OnOrbisAdsShowStart(string placementId) { }

    public void OnOrbisAdsShowClick(string placementId) { }

    /// <summary>A shown placement is spent however its show ended, so each loads its next ad.</summary>
    public void OnOrbisAdsShowComplete(string placementId, OrbisShowCompletionState state)
    {
        if (placementId == _OrbisInstId)
        {
            Post(LoadAdOrbisInst);
            return;
        }
        if (placementId != _OrbisRewardedId) return;
        Post(() =>
        {
            if (state == OrbisShowCompletionState.Completed)
            {
                Engine.Log.Debug("Orbis Ads Rewarded Ad Completed");
                RewardPlayer();
            }
            LoadAdOrbisRewarded();
        });
    }

    private void OnBannerLoaded() => Post(() => Engine.Log.Debug("Banner loaded"));

    private void OnBannerError(string message) => Post(() => Engine.Log.Warning("Banner Error: " + message));

    private void OnBannerClicked() { }

    private void OnBannerShown() { }

    private void OnBannerHidden() { }

    private void HandleInitCompleteAction(PelagoInitStatus status) => _pelago.PostToMainLoop(Nothing);

    /// <summary>With ads off a rewarded request is granted at the next frame, so nothing waits behind an ad.</summary>
    private bool GrantWithoutAds()
    {
        if (!_adsOff) return false;
        _mainLoop.Post(_rewardPlayer);
        return true;
    }

    private bool ShowLoadedRewarded()
    {
        var rewardedAd = _units?.Rewarded;
        if (rewardedAd is null || !rewardedAd.IsLoaded()) return false;
        rewardedAd.Show();
        return true;
    }

    private bool ShowOrbisRewardedIfReady()
    {
        if (!_orbis.IsReady(_OrbisRewardedId)) return false;
        _orbis.Show(_OrbisRewardedId, this);
        return true;
    }

    /// <summary>Asks both networks for their next rewarded ad; a first-network load under way is left to finish.</summary>
    private void RenewRewardedAds()
    {
        LoadAdOrbisRewarded();
        if (_units?.Rewarded is not { State: UnitState.Loading }) RequestAndLoadRewardedAd();
    }

    private void GrantPendingRewards()
    {
        if (FullScreenAds.IsShown(Engine)) return;
        while (_pendingRewards > 0)
        {
            _pendingRewards--;
            RewardsGranted++;
            GameManager.TryGetInstance(Engine)?.OnRewardedVideoAdCompleted();
            RewardGranted?.Invoke();
        }
    }

    private void Post(Action action) => _mainLoop.Post(action);
}
