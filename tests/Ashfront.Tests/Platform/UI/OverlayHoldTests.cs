/*
 * Checks what the UI does while something it does not draw itself covers the screen or the
 * pointer. HeldByOverlay shuts off all UI and game input, whereas AdvertUnderPointer only takes
 * the pointer where it is. The tests switch these flags on the UI between presses and clicks from
 * UiTestRig, then read the taps and the input state.
 */
using System.Numerics;
using Ashfront.Platform.Input;

namespace Ashfront.Tests.Platform.UI;

/// <summary>An overlay drawn outside the UI (a replay's stand-in for an advert) takes the input as a modal canvas would.</summary>
public class OverlayHoldTests
{
    [Fact]
    public void While_held_by_an_overlay_no_click_or_hotkey_acts_and_the_game_reads_idle_input()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Pause");
        rig.AddButton(canvas, "OnResume", 100, 100).Hotkey = Key.Enter;
        rig.Engine.Ui.HeldByOverlay = true;

        rig.PressKey(Key.Enter);
        rig.Click(new Vector2(120, 120));
        // The key is never let go, so once the hold ends the game must read it as held without a
        // new press.
        rig.HoldKey(Key.W, down: true);

        Assert.Empty(rig.Taps);
        Assert.True(rig.Engine.Input.Blocked);
        Assert.False(rig.Engine.Input.IsHeld(Key.W));
        Assert.True(rig.Engine.Ui.PointerOverUi);

        rig.Engine.Ui.HeldByOverlay = false;
        rig.Host.Step();
        Assert.False(rig.Engine.Input.Blocked);
        Assert.True(rig.Engine.Input.IsHeld(Key.W));
        rig.PressKey(Key.Enter);
        Assert.Equal(new[] { "OnResume" }, rig.Taps);
    }

    [Fact]
    public void A_press_the_overlay_took_is_no_tap_when_it_is_let_go_after_the_overlay_went()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Pause");
        rig.AddButton(canvas, "OnResume", 100, 100);

        // Two presses straddle the hold. The first starts before it and is released during it, the
        // second starts during it and is released after, and neither may count as a tap.
        rig.Press(new Vector2(120, 120));
        rig.Engine.Ui.HeldByOverlay = true;
        rig.Release(new Vector2(120, 120));
        rig.Press(new Vector2(120, 120));
        rig.Engine.Ui.HeldByOverlay = false;
        rig.Release(new Vector2(120, 120));

        Assert.Empty(rig.Taps);
    }

    [Fact]
    public void The_pointer_on_an_advert_is_found_and_stood_in_for_where_no_advert_is_drawn()
    {
        var rig = new UiTestRig();
        var hud = rig.AddCanvas("Hud");
        rig.AddButton(hud, "OnHudButton", 100, 100);
        var banner = rig.AddCanvas("Banner", sortOrder: 10);
        banner.Advert = true;
        // The banner covers x 100 to 140 and y 100 to 120, in front of the larger HUD button at
        // the same corner. So (110, 110) is on the advert, and (160, 130) is only on the button.
        rig.AddButton(banner, "OnBanner", 100, 100, width: 40, height: 20);

        rig.PointAt(new Vector2(110, 110));
        Assert.True(rig.Engine.Ui.PointerOnAdvert());
        rig.PointAt(new Vector2(160, 130));
        Assert.False(rig.Engine.Ui.PointerOnAdvert());
        // A locked cursor points at nothing, so the same spot no longer counts as on the advert.
        rig.Engine.Input.CursorLocked = true;
        rig.PointAt(new Vector2(110, 110));
        Assert.False(rig.Engine.Ui.PointerOnAdvert());

        // A replay draws no banner: the flag stands in for it over the button beneath.
        rig.Engine.Input.CursorLocked = false;
        // Hidden first, so that only the flag can keep the click from the HUD button beneath. The
        // same click goes through once the flag is cleared.
        banner.SceneObject.Deactivate();
        rig.Engine.Ui.AdvertUnderPointer = true;
        rig.Click(new Vector2(110, 110));
        Assert.Empty(rig.Taps);
        Assert.True(rig.Engine.Ui.PointerOverUi);
        rig.Engine.Ui.AdvertUnderPointer = false;
        rig.Click(new Vector2(110, 110));
        Assert.Equal(new[] { "OnHudButton" }, rig.Taps);
    }
}
