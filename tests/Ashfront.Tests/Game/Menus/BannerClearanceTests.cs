/*
 * Starts the whole app with ads that fill, walks through its screens by tapping buttons, and calls
 * Check at each stop. Check gathers the slots of the banners on live canvases and compares them
 * with the rectangle of each button that can be tapped. Every tap depends on the screen the one
 * before it brought up, so the order of the steps matters. Full-screen ads met on the way are
 * closed before the screen behind them is checked.
 */
using Ashfront.AdNetworks.Presentation;
using Ashfront.Game.Core;
using Ashfront.Game.Menus.Main;
using Ashfront.Hosting;
using Ashfront.Tests.Game.Ads;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Player;
using Ashfront.Platform.UI;
using Ashfront.Tests.App.Automation;

namespace Ashfront.Tests.Game.Menus;

/// <summary>With ads that always fill, no banner ever lies over a control a player can press, on any screen that shows one.</summary>
public sealed class BannerClearanceTests : IDisposable
{
    private const float Frame = FillingAdsGame.Frame;
    /// <summary>
    /// The test class is created anew for each test, so each run gets its own folder, removed again
    /// by Dispose.
    /// </summary>
    private readonly ScriptRunFolder _run = new("ashfront-banners-");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_menu_screens_and_their_dialogs_keep_clear_of_every_banner()
    {
        using var host = Start("Menu");
        Frames(host, 3);
        Check(host, "main menu", expectMediumBanner: true);
        // Each dialog is closed before the next opens, as both are reached from the main menu.
        foreach (var (open, close, where) in new[]
        {
            ("OnQuitButton", "OnCancelButton", "quit question"),
            ("OnPlayButton", "OnCloseButton", "mode panel"),
        })
        {
            Tap(host, open);
            Check(host, where, expectMediumBanner: true);
            Tap(host, close);
        }
        var main = GameManager.UI!.GetUI<MainMenu>(SCREEN_NAME.MAIN_MENU);
        // This dialog is opened by a direct call instead of a tap, so a frame is run by hand
        // before the check.
        main.PageAddress!.Show("https://example.com/games");
        Frames(host, Frame);
        Check(host, "page address", expectMediumBanner: true);
        Tap(host, "OnOkButton");
        Tap(host, "OnSettingsButton");
        Check(host, "settings, game page", expectMediumBanner: true);
        Tap(host, "OnDesktopPage");
        Check(host, "settings, desktop page", expectMediumBanner: true);
        Tap(host, "OnControlsPage");
        Check(host, "settings, controls page", expectMediumBanner: true);
        Tap(host, "OnBackButton");

        Tap(host, "OnPlayButton");
        Tap(host, "OnZombieMissionsButtons");
        Check(host, "chapter list");
        Tap(host, "OnChapter1Button");
        Tap(host, "OnLevelButton", "1");
        Check(host, "level grid");
        Tap(host, "OnPlayButton");
        // A full-screen ad can come up between the level grid and the armory, and would cover the
        // armory's buttons.
        CloseFullScreenAd(host);
        Check(host, "armory");
        Tap(host, "OnStartMissionButton");
        Frames(host, 2.5f);
        Check(host, "briefing");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_result_screens_keep_clear_of_their_medium_banner(bool won)
    {
        using var host = Start("Zombie");
        Frames(host, 2);
        // Both endings are forced: no enemies remaining wins the mission, and a blow of 1000 loses
        // it.
        if (won) GameManager.CONTROLLER!.CurrentLevel.RemainingEnemies = 0;
        else host.Engine.FindByTag(KitTags.Player)!.Get<PlayerCharacter>()!.ApplyDamage(1000, attacker: null, melee: false);
        Frames(host, 3);
        CloseFullScreenAd(host);
        Frames(host, 4);
        // Tried a second time because an ad may also come up during these four seconds. With none
        // showing, the call does nothing.
        CloseFullScreenAd(host);
        Check(host, won ? "level complete" : "game over", expectMediumBanner: true);
    }

    private AppHost Start(string scene) => FillingAdsGame.Start(_run, scene);

    private static void Check(AppHost host, string where, bool expectMediumBanner = false)
    {
        var ui = host.Engine.Ui;
        var slots = new List<UiRectangle>();
        foreach (var canvas in ui.Canvases)
            if (canvas.IsLive && canvas.SceneObject.Get<BannerAdView>() is { } banner) slots.Add(banner.Slot);
        // Without a minimum number of banners the test would pass on a screen where none had
        // loaded. Where a medium banner is expected, at least three must be up.
        Assert.True(slots.Count >= (expectMediumBanner ? 3 : 2), $"{where}: {slots.Count} banners up");

        var buttons = new List<Button>();
        ui.CollectTappable(buttons);
        // At least one button must belong to the game itself, or the loop below would have nothing
        // to compare.
        Assert.Contains(buttons, b => b.SceneObject.FindAbove<BannerAdView>() is null);
        foreach (var button in buttons)
        {
            // A banner's own buttons lie within its slot by nature, so they are left out.
            if (button.SceneObject.FindAbove<BannerAdView>() is not null) continue;
            var rect = ui.CanvasRectOf(button.SceneObject);
            foreach (var slot in slots)
                Assert.False(Overlap(rect, slot), $"{where}: {button.Tap?.Handler} {button.Tap?.Argument} at {rect} lies under a banner at {slot}");
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at x =
    /// 100 is clear of one starting at 100.
    /// </summary>
    private static bool Overlap(UiRectangle a, UiRectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static void Tap(AppHost host, string handler, string? argument = null)
    {
        // A missing button fails here with its handler's name, which shows at which step the walk
        // went astray.
        var button = host.Engine.Ui.FindTappable(handler, argument) ?? throw new Xunit.Sdk.XunitException($"no shown button taps {handler}");
        Assert.True(button.Click());
        Frames(host, 0.1f);
    }

    private static void CloseFullScreenAd(AppHost host)
    {
        // Safe to call at any step: it returns at once when no ad is up, and otherwise runs the
        // game until the ad can be closed.
        if (FullScreenAds.Current(host.Engine) is not { } ad) return;
        while (!ad.OffersClose) Frames(host, 0.5f);
        Assert.True(ad.CloseControl.Click());
        Frames(host, 0.2f);
    }

    private static void Frames(AppHost host, float seconds) => FillingAdsGame.Frames(host, seconds);
}
