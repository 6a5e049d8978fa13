/*
 * Puts an Opener with a fixed outcome into MenuRig, then taps the link buttons or rates with a key
 * and checks whether the address dialog comes up. The expected address is taken from StoreLinks
 * for the same engine. Once the dialog is open, C copies the address and Escape closes it.
 */
using Ashfront.Game.Menus.Main;
using Ashfront.Game.Settings;
using Ashfront.Platform.Desktop;
using Ashfront.Platform.Input;

namespace Ashfront.Tests.Game.Menus;

/// <summary>Rate us and more games where no browser takes the page: the address is shown to copy, never lost in silence.</summary>
public class PageAddressTests
{
    /// <summary>Refuses at once, gives up later on another thread, or opens the page.</summary>
    private sealed class Opener(string outcome) : IUrlOpener
    {
        /// <summary>
        /// False means refused at once. True only means accepted: the page may still fail
        /// afterwards, which is reported through failedLater.
        /// </summary>
        public bool Open(string url, Action? failedLater = null)
        {
            if (outcome == "refused") return false;
            if (outcome == "gives up later")
            {
                // The report comes from a thread of the opener's own, as xdg-open's exit does.
                var watcher = new Thread(() => failedLater?.Invoke());
                watcher.Start();
                // Joining makes the report arrive before Open returns, so the result does not
                // depend on timing although the call still comes from another thread.
                watcher.Join();
            }
            return true;
        }
    }

    [Theory]
    [InlineData("OnRateUsButton", "refused", true)]
    [InlineData("OnMoreGamesbutton", "refused", true)]
    [InlineData("OnRateUsButton", "gives up later", true)]
    [InlineData("OnMoreGamesbutton", "opens", false)]
    public void A_page_no_browser_took_shows_its_address_to_copy(string button, string outcome, bool shown)
    {
        using var rig = new MenuRig(urls: new Opener(outcome));
        var links = StoreLinks.For(rig.Engine);
        string page = button == "OnRateUsButton" ? links.GamePage : links.MoreGamesPage;
        var dialog = rig.Screen<MainMenu>(Ashfront.Game.Core.SCREEN_NAME.MAIN_MENU).PageAddress!;

        rig.Tap(button);
        // Tap has already run one frame; this one gives a report made on the other thread time to
        // show.
        rig.Host.Step();

        Assert.Equal(shown, dialog.SceneObject.IsSwitchedOn);
        if (!shown) return;
        Assert.Equal(page, dialog.AddressText!.Value);
        rig.PressKey(Key.C);
        Assert.Equal(page, ((HeldClipboard)rig.Engine.Clipboard).Text);
        Assert.Equal(PageAddressDialog.CopiedMessage, dialog.CopiedText!.Value);
        rig.PressKey(Key.Escape);
        Assert.False(dialog.SceneObject.IsSwitchedOn);
        // The Escape that closes the dialog must not also count as a request to quit the game.
        Assert.False(rig.Engine.QuitRequested);
    }

    /// <summary>
    /// The opener refuses every page, so a dialog that stays off for three stars shows that this
    /// rating asked for no page at all.
    /// </summary>
    [Theory]
    [InlineData(Key.Digit5, true)]
    [InlineData(Key.Digit3, false)]
    public void A_rating_whose_store_page_no_browser_took_shows_its_address_over_the_dialog(Key stars, bool shown)
    {
        using var rig = new MenuRig(urls: new Opener("refused"));
        var rateUs = rig.Engine.Scenes.Active.Roots.First(o => o.Name == "Canvas").FindChild(Ashfront.Game.Fx.RateUsDialogBuilder.DialogName)!;
        var dialog = rig.Screen<MainMenu>(Ashfront.Game.Core.SCREEN_NAME.MAIN_MENU).PageAddress!;
        rateUs.Activate();
        rig.Host.Step();

        rig.PressKey(stars);

        Assert.Equal(shown, dialog.SceneObject.IsSwitchedOn);
        if (!shown) return;
        Assert.Equal(StoreLinks.For(rig.Engine).GamePage, dialog.AddressText!.Value);
        // The dialog's canvas has to be the last in the list, which is how the test judges that it
        // lies over the rating dialog.
        Assert.Same(dialog.SceneObject.Get<Ashfront.Platform.UI.Canvas>(), rig.Engine.Ui.Canvases[^1]);
    }
}
