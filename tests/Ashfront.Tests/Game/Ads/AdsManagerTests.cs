/*
 * Runs the ads manager against two simulated ad networks in a headless engine and checks loading,
 * fallback between networks, rewards and the ads-off mode. A test starts the manager through the
 * fixture, moves simulated time with Settle or Watch, then reads unit states, the ad now on screen
 * and counts of log lines. Network work happens on worker threads and is handed to the game during
 * a frame, so results are asserted after a settle or a host step. Log counts include the load made
 * at start-up, so one reload shows as a count of 2.
 */
using Ashfront.AdNetworks.Orbis;
using Ashfront.AdNetworks.Pelago;
using Ashfront.AdNetworks.Presentation;
using Ashfront.AdNetworks.Simulation;
using Ashfront.Game.Ads;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Game.Ads;

public class AdsManagerTests
{
    private static readonly AdSettings S = AdsFixture.Settings;

    [Fact]
    public void Start_up_issues_all_five_loads_before_either_network_has_initialised()
    {
        using var f = new AdsFixture();
        var ads = f.StartAdsManager();

        // Checked before any time passes: the units are already loading although neither network
        // is initialised, so requests must not wait for initialisation to complete.
        Assert.False(f.Runtime.Pelago.IsInitialized);
        Assert.False(f.Runtime.Orbis.IsInitialized);
        Assert.Equal(UnitState.Loading, ads.InterstitialAd!.State);
        Assert.Equal(UnitState.Loading, ads.RewardedAd!.State);
        Assert.Equal(1, f.LogCount("Loading Ad: " + S.OrbisRewardedId));
        Assert.Equal(new[] { S.TargetingKeyword }, ads.InterstitialAd.LastKeywords);
        Assert.Equal(new[] { PelagoAds.EmulatorDeviceId }, f.Runtime.Pelago.RequestConfiguration.TestDeviceIds);
        Assert.Equal(S.OrbisBannerAnchor, f.Runtime.Orbis.Banner.Anchor);

        // Subscribing after the manager has started loses nothing, because no load can complete
        // before the clock moves. The count ends at 2 although five loads finish, so this event is
        // not raised for each of them.
        int loadedHooks = 0;
        ads.OnAdLoadedEvent += () => loadedHooks++;
        // One second is enough for Orbis to initialise but not for its placement to fill; the two
        // further seconds below finish the loads. That is why other tests settle for 3 in one go.
        f.Settle(1);
        Assert.Equal(1, f.LogCount("Orbis Ads initialization complete."));
        Assert.False(f.Runtime.Orbis.IsReady(S.OrbisInterstitialId));

        f.Settle(2);
        Assert.True(ads.InterstitialAd.IsLoaded());
        Assert.Equal(UnitState.Loaded, ads.RewardedAd.State);
        Assert.Equal(2, loadedHooks);
        Assert.Equal(1, f.LogCount("Ad Loaded: " + S.OrbisInterstitialId));
        Assert.Equal(1, f.LogCount("Ad Loaded: " + S.OrbisRewardedId));
        Assert.Equal(1, f.LogCount("Banner loaded"));
    }

    [Fact]
    public void Network_callbacks_reach_the_game_only_at_the_next_frame()
    {
        using var f = new AdsFixture();
        var ads = f.StartAdsManager();
        int loadedHooks = 0;
        ads.OnAdLoadedEvent += () => loadedHooks++;
        // Moves the clock without running a frame, then waits until both workers are idle. The
        // callbacks have been produced by then, so a count of zero shows they are being held back,
        // not that they are late.
        f.Clock.Advance(3);
        Assert.True(f.Runtime.Pelago.Worker.WaitIdle());
        Assert.True(f.Runtime.Orbis.Worker.WaitIdle());

        Assert.Equal(0, loadedHooks);
        Assert.False(f.Engine.Log.Contains("Ad Loaded: " + S.OrbisInterstitialId));
        f.Host.Step();
        Assert.Equal(2, loadedHooks);
        Assert.True(f.Engine.Log.Contains("Ad Loaded: " + S.OrbisInterstitialId));
    }

    [Fact]
    public void At_most_one_banner_and_one_medium_rectangle_are_up_each_in_its_corner()
    {
        using var f = new AdsFixture();
        var ads = f.StartAdsManager();
        ads.RequestBannerAd();
        ads.RequestMediumBannerAd();
        ads.ShowBannerOrbisAd();
        f.Settle(3);
        var firstMedium = ads.BannerMediumView!;
        // A second request for the same kind replaces the unit: the old one reads Destroyed at
        // once, before the next settle, so two of a kind never coexist.
        ads.RequestMediumBannerAd();
        ads.RequestBannerAd();
        Assert.Equal(UnitState.Destroyed, firstMedium.State);
        f.Settle(3);

        var units = f.Runtime.Pelago.Units;
        Assert.Single(units, u => u.Kind == "Medium rectangle");
        Assert.Single(units, u => u.Kind == "Banner");
        var banners = BannerViews(f);
        // Three views are one Pelago banner, one Pelago medium rectangle and the Orbis banner,
        // even though both Pelago kinds were requested twice.
        Assert.Equal(3, banners.Count);
        // The slots are laid out on a 1280 by 720 canvas: 960 + 320 = 1280 and 470 + 250 = 720
        // reach its edges, while 480 + 320 + 480 = 1280 centres the Orbis banner.
        Assert.Equal(new UiRectangle(960, 0, 320, 50), ads.BannerView!.View!.Slot);
        Assert.Equal(new UiRectangle(0, 470, 300, 250), ads.BannerMediumView!.View!.Slot);
        Assert.Equal(new UiRectangle(480, 670, 320, 50), f.Runtime.Orbis.Banner.View!.Slot);
        // Banners must leave the game playable, so their canvases are not modal, unlike that of a
        // full-screen ad.
        Assert.All(banners, b => Assert.False(b.Get<Canvas>()!.Modal));

        ads.DestroyMediumBannerAd();
        f.Settle();
        Assert.Null(ads.BannerMediumView);
        Assert.Equal(2, BannerViews(f).Count);
    }

    [Fact]
    public void ShowInterstitialAdPelago_turns_to_the_second_network_while_the_first_loads_its_next_ad()
    {
        using var f = new AdsFixture();
        var ads = f.StartAdsManager();
        f.Settle(3);

        ads.ShowInterstitialAdPelago();
        f.Settle();
        Assert.Equal(PelagoAds.NetworkName, FullScreenAds.Current(f.Engine)!.Network);
        // A unit on screen no longer counts as loaded, so it can't be chosen for a second show.
        Assert.False(ads.InterstitialAd!.IsLoaded());
        CloseShownAd(f);

        // Closing the ad has already put a fresh unit in the property. It is held here because the
        // next show, finding it unfinished, falls back to Orbis, destroys it and starts another
        // load in its place.
        var next = ads.InterstitialAd;
        Assert.Equal(UnitState.Loading, next.State);
        ads.ShowInterstitialAdPelago();
        f.Settle();
        Assert.Equal(OrbisAds.NetworkName, FullScreenAds.Current(f.Engine)!.Network);
        Assert.Equal(UnitState.Destroyed, next.State);
        Assert.Equal(UnitState.Loading, ads.InterstitialAd!.State);
        CloseShownAd(f);

        // Gives the replacement unit time to load, after which the preferred network is chosen
        // again; the fallback does not stick.
        f.Settle(2);
        ads.ShowInterstitialAdPelago();
        f.Settle();
        Assert.Equal(PelagoAds.NetworkName, FullScreenAds.Current(f.Engine)!.Network);
    }

    [Fact]
    public void ShowAdOrbisInst_with_nothing_ready_shows_nothing_and_loads_the_placement_again()
    {
        using var f = new AdsFixture();
        // Both networks are emptied, because with only Orbis empty the call would fall back to
        // Pelago and show an ad.
        f.OrbisFill.Empty(S.OrbisInterstitialId);
        f.PelagoFill.Empty(S.PelagoInterstitialId);
        var ads = f.StartAdsManager();
        f.Settle(3);
        var failed = "Error loading Ad Unit " + S.OrbisInterstitialId + ": NoFill - No test ad to fill " + S.OrbisInterstitialId;
        Assert.Equal(1, f.LogCount(failed));

        ads.ShowAdOrbisInst();
        f.Settle(2);
        Assert.Null(FullScreenAds.Current(f.Engine));
        // One failure comes from the start-up load and the second from the load that the show
        // requested; the two seconds above let that one run and fail too.
        Assert.Equal(2, f.LogCount(failed));
    }

    [Fact]
    public void ShowAdOrbisInst_falls_back_to_the_first_network_when_the_placement_is_not_ready()
    {
        using var f = new AdsFixture();
        f.OrbisFill.Empty(S.OrbisInterstitialId);
        var ads = f.StartAdsManager();
        f.Settle(3);

        ads.ShowAdOrbisInst();
        f.Settle();
        Assert.Equal(PelagoAds.NetworkName, FullScreenAds.Current(f.Engine)!.Network);
    }

    /// <summary>
    /// The last column is the number of extra Orbis rewarded loads the show causes. A direct show
    /// has 0; a fallback in either direction has 1, so the third row expects 1 + 1 = 2 loading
    /// lines in the log.
    /// </summary>
    [Theory]
    [InlineData("ShowRewardedAdPelago", true, true, "Pelago Ads", 0)]
    [InlineData("ShowRewardedAdPelago", true, false, "Pelago Ads", 0)]
    [InlineData("ShowRewardedAdPelago", false, true, "Orbis Ads", 1)]
    [InlineData("ShowRewardedOrbisAd", true, true, "Orbis Ads", 0)]
    [InlineData("ShowRewardedOrbisAd", true, false, "Pelago Ads", 1)]
    public void Rewarded_shows_prefer_their_network_and_fall_back(string operation, bool pelagoFilled, bool orbisReady, string shownBy, int reloads)
    {
        using var f = new AdsFixture();
        if (!pelagoFilled) f.PelagoFill.Empty(S.PelagoRewardedId);
        if (!orbisReady) f.OrbisFill.Empty(S.OrbisRewardedId);
        var ads = f.StartAdsManager();
        f.Settle(3);
        var rewarded = ads.RewardedAd;

        // The cast gives the conditional a delegate type, so that the other method group converts
        // to it. The chosen method then runs at once, and its answer is taken before any frame.
        bool shown = (operation == "ShowRewardedAdPelago" ? (Func<bool>)ads.ShowRewardedAdPelago : ads.ShowRewardedOrbisAd)();
        f.Settle();

        Assert.True(shown);
        Assert.Equal(shownBy, FullScreenAds.Current(f.Engine)!.Network);
        Assert.Equal(1 + reloads, f.LogCount("Loading Ad: " + S.OrbisRewardedId));
        // The Pelago unit stays the same object when the preferred network shows its ad, and is a
        // different one after a fallback.
        Assert.Equal(reloads == 0, ReferenceEquals(rewarded, ads.RewardedAd));
    }

    [Theory]
    [InlineData("ShowRewardedAdPelago")]
    [InlineData("ShowRewardedOrbisAd")]
    public void With_no_rewarded_ad_ready_a_show_answers_false_and_leaves_the_first_networks_load_to_finish(string operation)
    {
        using var f = new AdsFixture();
        var ads = f.StartAdsManager();
        var loading = ads.RewardedAd!;

        // No time has passed since start-up, so neither network can have an ad ready and both
        // operations run out of choices.
        bool shown = (operation == "ShowRewardedAdPelago" ? (Func<bool>)ads.ShowRewardedAdPelago : ads.ShowRewardedOrbisAd)();
        f.Settle();

        Assert.False(shown);
        Assert.Null(FullScreenAds.Current(f.Engine));
        // The pending Pelago unit has to survive a failed show; replacing it here would restart
        // its load on every impatient tap. Only the Orbis placement is requested again, which
        // makes the count below 2.
        Assert.Same(loading, ads.RewardedAd);
        Assert.Equal(2, f.LogCount("Loading Ad: " + S.OrbisRewardedId));
        f.Settle(3);
        Assert.True(loading.IsLoaded());
        Assert.Equal(0, ads.RewardsGranted);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_second_networks_rewarded_ad_pays_only_when_watched_to_the_end_and_loads_again_either_way(bool watchToEnd, int rewards)
    {
        using var f = new AdsFixture();
        var ads = f.StartAdsManager();
        f.Settle(3);
        ads.ShowRewardedOrbisAd();
        f.Settle();
        var ad = FullScreenAds.Current(f.Engine)!;
        Assert.False(ad.OffersSkip);

        // Watching up to the skip point offers Skip but not Close, so leaving now is an early exit
        // that earns nothing.
        f.Watch(S.Orbis.SkipAfterSeconds);
        Assert.True(ad.OffersSkip);
        Assert.False(ad.OffersClose);
        Assert.Equal(0, ads.RewardsGranted);
        if (watchToEnd)
        {
            // Only the remainder is watched, so the total is exactly RewardedSeconds. The reward
            // is still 0 at that point, as it is paid after the close and not when the time runs
            // out.
            f.Watch(S.Orbis.RewardedSeconds - S.Orbis.SkipAfterSeconds);
            Assert.True(ad.OffersClose);
            Assert.Equal(0, ads.RewardsGranted);
            ad.CloseControl.Click();
        }
        else
        {
            ad.SkipControl!.Click();
        }
        f.Settle();

        Assert.Null(FullScreenAds.Current(f.Engine));
        Assert.Equal(rewards, ads.RewardsGranted);
        Assert.Equal(rewards, f.LogCount("Orbis Ads Rewarded Ad Completed"));
        // Start-up load plus the reload after closing, whether the ad was skipped or watched.
        Assert.Equal(2, f.LogCount("Loading Ad: " + S.OrbisRewardedId));
        f.Settle(2);
        Assert.True(f.Runtime.Orbis.IsReady(S.OrbisRewardedId));
    }

    [Fact]
    public void The_first_networks_rewarded_ad_pays_on_the_main_loop_once_closed_and_its_next_ad_pays_again()
    {
        using var f = new AdsFixture();
        var ads = f.StartAdsManager();
        f.Settle(3);
        var threads = new List<int>();
        // Records the thread each reward arrives on. The test thread runs the frames, so a reward
        // raised directly from a network worker would leave a different id in the list.
        ads.RewardGranted += () => threads.Add(Environment.CurrentManagedThreadId);

        // The second pass repeats the show with the unit loaded after the first, which proves the
        // reward handler is attached to replacement units too. On pass 2 the count is 1 before
        // closing and 2 after.
        for (int show = 1; show <= 2; show++)
        {
            var unit = ads.RewardedAd!;
            Assert.True(ads.ShowRewardedAdPelago());
            f.Settle();
            Assert.Equal(PelagoAds.NetworkName, FullScreenAds.Current(f.Engine)!.Network);
            f.Watch(S.Pelago.RewardedSeconds + 1);
            Assert.Equal(show - 1, ads.RewardsGranted);
            CloseShownAd(f);
            Assert.Equal(show, ads.RewardsGranted);
            Assert.Equal(UnitState.Spent, unit.State);
            Assert.Equal(UnitState.Loading, ads.RewardedAd!.State);
            // Lets the replacement unit finish loading; without this the next pass would not find
            // a Pelago ad to show.
            f.Settle(S.Pelago.LoadSeconds);
        }

        Assert.Equal(new[] { Environment.CurrentManagedThreadId, Environment.CurrentManagedThreadId }, threads);
    }

    [Fact]
    public void Shown_interstitials_of_both_networks_load_their_next_ad_as_they_close()
    {
        using var f = new AdsFixture();
        var ads = f.StartAdsManager();
        f.Settle(3);

        ads.ShowInterstitialAdPelago();
        f.Settle();
        CloseShownAd(f);
        ads.ShowAdOrbisInst();
        f.Settle();
        Assert.Equal(OrbisAds.NetworkName, FullScreenAds.Current(f.Engine)!.Network);
        CloseShownAd(f);
        // Both reloads began when their ads closed, so one Pelago load time is enough for both
        // networks to be ready again.
        f.Settle(S.Pelago.LoadSeconds);

        Assert.True(ads.InterstitialAd!.IsLoaded());
        Assert.True(f.Runtime.Orbis.IsReady(S.OrbisInterstitialId));
    }

    [Fact]
    public void A_full_screen_ad_blocks_the_game_and_ducks_its_sound_until_closed()
    {
        using var f = new AdsFixture();
        var ads = f.StartAdsManager();
        f.Settle(3);
        ads.ShowInterstitialAdPelago();
        f.Settle();
        var ad = FullScreenAds.Current(f.Engine)!;
        var canvas = ad.SceneObject.Get<Canvas>()!;
        Assert.True(canvas.Modal);
        // The ad has to sort above the game's own canvases as well as being modal, or game UI
        // could be drawn over it.
        Assert.True(canvas.SortOrder > 10_000);
        Assert.True(f.Engine.Audio.Duck < 1);
        Assert.Contains(TextsOf(ad.SceneObject), t => t == "TEST AD");
        Assert.Contains(TextsOf(ad.SceneObject), t => t.Contains(PelagoAds.NetworkName));

        CloseShownAd(f);
        // The duck factor must return to exactly 1, or the game would stay quieter after each ad.
        Assert.Equal(1, f.Engine.Audio.Duck);
    }

    [Fact]
    public void A_failed_second_network_start_is_logged_and_its_loads_fail_in_turn()
    {
        // Copies the shared settings with only the game id changed, so the start of Orbis fails
        // while its placement ids stay valid. Assert.Single also checks that each failure is
        // logged once and not repeated.
        using var f = new AdsFixture(S with { OrbisGameId = "not-a-game" });
        f.StartAdsManager();
        f.Settle(3);
        Assert.Single(f.Engine.Log.Recent, e => e.Message.StartsWith("Orbis Ads Initialization Failed: InvalidArgument - ", StringComparison.Ordinal));
        Assert.Single(f.Engine.Log.Recent, e => e.Message.StartsWith("Error loading Ad Unit " + S.OrbisRewardedId + ": NotInitialized - ", StringComparison.Ordinal));
        Assert.Single(f.Engine.Log.Recent, e => e.Message.StartsWith("Banner Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void With_ads_off_nothing_loads_and_a_rewarded_request_pays_at_the_next_frame()
    {
        using var f = new AdsFixture(adsOff: true);
        var ads = f.StartAdsManager();
        ads.RequestBannerAd();
        ads.ShowInterstitialAdPelago();
        ads.ShowRewardedOrbisAd();
        // The reward is not paid inside the call, so callers see the same deferred order as with a
        // real ad; the next frame brings it to 1.
        Assert.Equal(0, ads.RewardsGranted);
        f.Host.Step();
        Assert.Equal(1, ads.RewardsGranted);
        ads.ShowRewardedAdPelago();
        f.Host.Step();

        Assert.Equal(2, ads.RewardsGranted);
        // With ads off neither network service is even created in the engine's registry.
        Assert.Null(f.Engine.Registry.Get<PelagoAds>());
        Assert.Null(f.Engine.Registry.Get<OrbisAds>());
        Assert.Null(FullScreenAds.Current(f.Engine));
    }

    [Fact]
    public void A_second_ads_manager_from_a_later_scene_removes_itself_before_it_starts()
    {
        using var f = new AdsFixture();
        var first = f.StartAdsManager();
        var copy = AdSceneObjects.PlaceAdsManager(f.Engine.Scenes.Active);
        // Runs frames so the copy can wake and remove itself. The single loading line below shows
        // it never got as far as requesting ads.
        f.Settle();
        Assert.False(copy.IsAlive);
        Assert.Same(first, AdsManager.TryGetInstance(f.Engine));
        Assert.Equal(1, f.LogCount("Loading Ad: " + S.OrbisRewardedId));
    }

    /// <summary>
    /// Closes the ad on screen as a player would, waiting in half-second steps until Close is
    /// offered. The limit of 100 steps, 50 simulated seconds, keeps an ad that never offers it from
    /// hanging the test. An ad must be up when this is called.
    /// </summary>
    private static void CloseShownAd(AdsFixture f)
    {
        var ad = FullScreenAds.Current(f.Engine)!;
        for (int i = 0; i < 100 && !ad.OffersClose; i++) f.Settle(0.5);
        Assert.True(ad.CloseControl.Click());
        f.Settle();
        Assert.Null(FullScreenAds.Current(f.Engine));
    }

    private static List<SceneObject> BannerViews(AdsFixture f)
    {
        var found = new List<BannerAdView>();
        // Banner views live in the scene that is kept across loads, so the active scene's roots
        // are not searched.
        foreach (var root in f.Engine.Scenes.Kept.Roots) root.FindAllBelow(found);
        return found.ConvertAll(b => b.SceneObject);
    }

    private static List<string> TextsOf(SceneObject root)
    {
        var texts = new List<Text>();
        root.FindAllBelow(texts);
        return texts.ConvertAll(t => t.Value);
    }
}
