/*
 * Checks the controller that shows an app open ad when the game regains focus. Tests place the
 * controller in the active scene, run a frame so it starts, and settle while the ad loads. Losing
 * and regaining focus then triggers the show, and its outcome is read from the controller, the ad
 * layer and the log.
 */
using Ashfront.AdNetworks.Pelago;
using Ashfront.AdNetworks.Presentation;
using Ashfront.Game.Ads;

namespace Ashfront.Tests.Game.Ads;

public class AppOpenAdControllerTests
{
    [Fact]
    public void Regaining_the_focus_without_a_loaded_unit_shows_nothing()
    {
        using var f = new AdsFixture();
        // Leaves the placement without an ad, so the load fails and the controller holds no unit
        // when focus returns.
        f.PelagoFill.Empty(AdsFixture.Settings.PelagoAppOpenId);
        var controller = AdSceneObjects.PlaceAppOpenController(f.Engine.Scenes.Active);
        f.Host.Step();
        f.Settle(3);

        Refocus(f);
        Assert.Null(controller.AppOpenAd);
        Assert.Null(FullScreenAds.Current(f.Engine));
    }

    [Fact]
    public void The_app_open_ad_shows_once_on_focus_and_not_again_while_or_after_it_is_up()
    {
        using var f = new AdsFixture();
        var controller = AdSceneObjects.PlaceAppOpenController(f.Engine.Scenes.Active);
        f.Host.Step();
        f.Settle(3);
        Assert.NotNull(controller.AppOpenAd);

        Refocus(f);
        // The second focus change comes while the ad is already up and must not stack another; the
        // counts of 1 below cover both changes.
        Refocus(f);
        Assert.True(controller.IsShowingAppOpenAd);
        Assert.Single(AdLayerShown(f));
        Assert.Equal(1, f.LogCount("AppOpenAd presented."));
        Assert.Equal(1, f.LogCount("AppOpenAd recorded an impression."));

        var ad = FullScreenAds.Current(f.Engine)!;
        f.Watch(AdsFixture.Settings.Pelago.InterstitialSeconds);
        ad.CloseControl.Click();
        f.Settle();
        Assert.False(controller.IsShowingAppOpenAd);
        Assert.Null(controller.AppOpenAd);
        Assert.Equal(1, f.LogCount("AppOpenAd dismissed."));

        // The unit was used up and cleared on dismissal, so this focus change has nothing to show
        // and the presented count stays at 1.
        Refocus(f);
        Assert.Null(FullScreenAds.Current(f.Engine));
        Assert.Equal(1, f.LogCount("AppOpenAd presented."));
    }

    [Fact]
    public void The_controllers_state_changes_only_on_the_main_loop()
    {
        using var f = new AdsFixture();
        var controller = AdSceneObjects.PlaceAppOpenController(f.Engine.Scenes.Active);
        f.Host.Step();
        controller.RequestAndLoadAppOpenAd();
        // Time passes and the worker finishes, but no frame runs, so the loaded unit has not yet
        // been handed to the controller.
        f.Clock.Advance(3);
        Assert.True(f.Runtime.Pelago.Worker.WaitIdle());
        Assert.Null(controller.AppOpenAd);
        f.Host.Step();
        Assert.NotNull(controller.AppOpenAd);

        // Focus is switched directly because Refocus also settles, which would run the very frame
        // whose absence is being tested.
        f.Engine.SetFocus(false);
        f.Engine.SetFocus(true);
        Assert.True(f.Runtime.Pelago.Worker.WaitIdle());
        Assert.False(controller.IsShowingAppOpenAd);
        f.Host.Step();
        Assert.True(controller.IsShowingAppOpenAd);
    }

    [Fact]
    public void The_controllers_pause_setting_and_test_devices_stay_its_own()
    {
        using var f = new AdsFixture();
        var ads = f.StartAdsManager();
        AdSceneObjects.PlaceAppOpenController(f.Engine.Scenes.Active);
        f.Host.Step();
        f.Settle(3);

        // The manager and the controller each use a Pelago runtime of their own: one test device
        // and no pausing in the first, two devices and pausing in the second. Sharing one would
        // let whichever starts last overwrite the other's settings.
        Assert.Equal(new[] { PelagoAds.EmulatorDeviceId }, f.Runtime.Pelago.RequestConfiguration.TestDeviceIds);
        Assert.False(f.Runtime.Pelago.PauseAppDuringFullScreen);
        Assert.Equal(2, f.Runtime.AppOpenPelago.RequestConfiguration.TestDeviceIds.Count);
        Assert.True(f.Runtime.AppOpenPelago.PauseAppDuringFullScreen);
        ads.ShowInterstitialAdPelago();
        f.Settle();
        Assert.NotNull(FullScreenAds.Current(f.Engine));
        // The interstitial belongs to the manager's runtime, so the controller's pause setting
        // must not silence the game here.
        Assert.False(f.Engine.Audio.GlobalPause);
    }

    [Fact]
    public void ShowInterstitialAd_right_after_start_up_shows_nothing()
    {
        using var f = new AdsFixture();
        var controller = AdSceneObjects.PlaceAppOpenController(f.Engine.Scenes.Active);
        f.Host.Step();
        // Called before the interstitial has loaded. The request is dropped and not remembered:
        // after 3 seconds the unit is loaded, yet no ad is up.
        controller.ShowInterstitialAd();
        f.Settle(3);
        Assert.Null(FullScreenAds.Current(f.Engine));
        Assert.True(controller.InterstitialAd!.IsLoaded());
    }

    private static void Refocus(AdsFixture f)
    {
        f.Engine.SetFocus(false);
        f.Engine.SetFocus(true);
        f.Settle();
    }

    /// <summary>
    /// Collects every full-screen view in the kept scene, because FullScreenAds.Current returns a
    /// single ad and would not reveal a second.
    /// </summary>
    private static List<FullScreenAdView> AdLayerShown(AdsFixture f)
    {
        var found = new List<FullScreenAdView>();
        foreach (var root in f.Engine.Scenes.Kept.Roots) root.FindAllBelow(found);
        return found;
    }
}
