/*
 * Checks how keys, and the UiCommand values that stand for them, reach buttons: hotkeys, focus
 * moved by arrows, Enter, Escape and modal canvases. Each test lays out buttons on canvases of a
 * given sort order, sends input through UiTestRig, and compares the order of handler names in
 * rig.Taps or the button in Ui.Focused. The rules interact: a focused button takes Enter before a
 * hotkey does, a hotkey takes Escape before a back button does, and a modal canvas shuts out the
 * others.
 */
using System.Numerics;
using Ashfront.Platform.Input;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Platform.UI;

public class KeyboardTests
{
    [Fact]
    public void A_hotkey_taps_the_topmost_shown_button_once_per_press()
    {
        var rig = new UiTestRig();
        var hud = rig.AddCanvas("hud", sortOrder: 0);
        var popup = rig.AddCanvas("popup", sortOrder: 3);
        rig.AddButton(hud, "OnHudReload", 0, 0).Hotkey = Key.R;
        var popupButton = rig.AddButton(popup, "OnPopupReload", 300, 300);
        popupButton.Hotkey = Key.R;

        rig.HoldKey(Key.R, true);
        // The key stays down for five frames and must still give only one tap.
        rig.Host.Step(5);
        rig.HoldKey(Key.R, false);
        Assert.Equal(new[] { "OnPopupReload" }, rig.Taps);

        // A button that cannot be tapped does not swallow its hotkey, which passes to the next
        // canvas below.
        popupButton.Interactable = false;
        rig.PressKey(Key.R);
        Assert.Equal("OnHudReload", rig.Taps[^1]);

        // With the HUD invisible as well, no button is left to answer, so the count stays at 2.
        hud.SceneObject.Add<CanvasGroup>().Alpha = 0;
        rig.PressKey(Key.R);
        Assert.Equal(2, rig.Taps.Count);
    }

    [Fact]
    public void Arrows_move_the_focus_to_the_nearest_button_that_way_and_Enter_taps_it()
    {
        var rig = new UiTestRig();
        var menu = rig.AddCanvas("menu");
        // A 2 × 2 grid plus one far right on the top row.
        var topLeft = rig.AddButton(menu, "OnTopLeft", 100, 100);
        var topRight = rig.AddButton(menu, "OnTopRight", 300, 100);
        var bottomLeft = rig.AddButton(menu, "OnBottomLeft", 100, 300);
        var bottomRight = rig.AddButton(menu, "OnBottomRight", 300, 300);
        rig.AddButton(menu, "OnFar", 900, 100);

        // With nothing focused, the first arrow only places the focus on the first button,
        // whichever way it points.
        rig.PressKey(Key.Down);
        Assert.Same(topLeft, rig.Engine.Ui.Focused);
        Assert.True(topLeft.HasFocus);

        // Two buttons lie to the right on this row, at 300 and 900, and the nearer one must win.
        rig.PressKey(Key.Right);
        Assert.Same(topRight, rig.Engine.Ui.Focused);
        Assert.False(topLeft.HasFocus);
        rig.PressKey(Key.Down);
        Assert.Same(bottomRight, rig.Engine.Ui.Focused);
        rig.PressKey(Key.Left);
        Assert.Same(bottomLeft, rig.Engine.Ui.Focused);
        // Nothing lies further left, so the focus stays put and does not wrap round.
        rig.PressKey(Key.Left);
        Assert.Same(bottomLeft, rig.Engine.Ui.Focused);

        rig.PressKey(Key.Enter);
        Assert.Equal(new[] { "OnBottomLeft" }, rig.Taps);

        bottomLeft.SceneObject.Deactivate();
        // A frame has to run before the focus is read, and the hidden button must have lost it by
        // then.
        rig.Host.Step();
        Assert.Null(rig.Engine.Ui.Focused);
        rig.PressKey(Key.Enter);
        Assert.Single(rig.Taps);
    }

    [Fact]
    public void Arrows_stay_on_the_topmost_canvas_that_has_buttons()
    {
        var rig = new UiTestRig();
        var menu = rig.AddCanvas("menu", sortOrder: 0);
        rig.AddButton(menu, "OnMenu", 100, 100);
        var dialog = rig.AddCanvas("dialog", sortOrder: 5);
        var yes = rig.AddButton(dialog, "OnYes", 500, 300);
        // A canvas without buttons lies on top, and must not keep the arrows from the dialog
        // beneath it.
        rig.AddCanvas("empty overlay", sortOrder: 9);

        rig.PressKey(Key.Left);
        Assert.Same(yes, rig.Engine.Ui.Focused);
        // The menu's button does lie to the left, but on a lower canvas, so the focus must not
        // leave the dialog.
        rig.PressKey(Key.Left);
        Assert.Same(yes, rig.Engine.Ui.Focused);
    }

    [Fact]
    public void Escape_taps_the_back_button_and_a_hotkey_on_Escape_comes_first()
    {
        var rig = new UiTestRig();
        var menu = rig.AddCanvas("menu");
        rig.AddButton(menu, "OnPlay", 0, 0);
        rig.AddButton(menu, "OnBack", 0, 100).IsBack = true;

        rig.PressKey(Key.Escape);
        Assert.Equal(new[] { "OnBack" }, rig.Taps);

        // Both buttons now answer Escape, and only the one with the explicit hotkey may be tapped.
        rig.AddButton(menu, "OnClose", 0, 200).Hotkey = Key.Escape;
        rig.PressKey(Key.Escape);
        Assert.Equal(new[] { "OnBack", "OnClose" }, rig.Taps);
    }

    [Fact]
    public void A_modal_canvas_takes_pointer_and_keys_and_blocks_game_input_until_it_goes()
    {
        var rig = new UiTestRig();
        var hud = rig.AddCanvas("hud", sortOrder: 0);
        rig.AddButton(hud, "OnHudPause", 0, 0).Hotkey = Key.P;
        // Sorted above the dialog, yet still cut off while the dialog is modal: sort order does
        // not get a button past a modal canvas.
        var overlayAbove = rig.AddCanvas("toast", sortOrder: 50);
        rig.AddButton(overlayAbove, "OnToast", 600, 600);

        var dialog = rig.AddCanvas("dialog", sortOrder: 10, modal: true);
        rig.AddButton(dialog, "OnOk", 600, 300).Hotkey = Key.Enter;
        Assert.True(rig.Engine.Input.Blocked);

        // These two clicks land in the middle of the HUD and toast buttons, so only the modal rule
        // can stop them.
        rig.Click(new Vector2(50, 25));
        rig.Click(new Vector2(650, 625));
        rig.PressKey(Key.P);
        Assert.Empty(rig.Taps);
        Assert.True(rig.Engine.Ui.PointerOverUi);
        Assert.Null(rig.Engine.Ui.FindTappable("OnHudPause", null));

        rig.HoldKey(Key.W, true);
        // The block hides the key from game code, while the raw reading still reports it.
        Assert.False(rig.Engine.Input.IsHeld(Key.W));
        Assert.True(rig.Engine.Input.IsHeldRaw(Key.W));
        rig.HoldKey(Key.W, false);

        rig.PressKey(Key.Enter);
        Assert.Equal(new[] { "OnOk" }, rig.Taps);

        dialog.SceneObject.Deactivate();
        // Read straight after the dialog is hidden, with no frame stepped by the test in between.
        Assert.False(rig.Engine.Input.Blocked);
        rig.Click(new Vector2(50, 25));
        Assert.Equal("OnHudPause", rig.Taps[^1]);
    }

    [Fact]
    public void Only_the_topmost_of_two_modal_canvases_gets_the_keys()
    {
        var rig = new UiTestRig();
        var lower = rig.AddCanvas("shop", sortOrder: 1, modal: true);
        rig.AddButton(lower, "OnShopBack", 0, 0).IsBack = true;
        var upper = rig.AddCanvas("confirm", sortOrder: 2, modal: true);
        rig.AddButton(upper, "OnConfirmBack", 0, 0).IsBack = true;

        rig.PressKey(Key.Escape);
        upper.SceneObject.Deactivate();
        rig.PressKey(Key.Escape);

        Assert.Equal(new[] { "OnConfirmBack", "OnShopBack" }, rig.Taps);
        // The lower modal canvas is still shown, so hiding the upper one must not lift the block.
        Assert.True(rig.Engine.Input.Blocked);
    }

    [Fact]
    public void The_modal_block_does_not_lift_a_block_someone_else_set()
    {
        var rig = new UiTestRig();
        rig.AddCanvas("hud");
        // No modal canvas is shown here. The UI must release only a block it made itself, not
        // clear the flag every frame.
        rig.Engine.Input.Blocked = true;
        rig.Host.Step(3);
        Assert.True(rig.Engine.Input.Blocked);
    }

    [Fact]
    public void Enter_presses_the_focused_button_rather_than_a_shown_button_whose_hotkey_is_Enter()
    {
        var rig = new UiTestRig();
        var grid = rig.AddCanvas("levels");
        var first = rig.AddButton(grid, "OnLevel", 100, 100, argument: "1");
        rig.AddButton(grid, "OnLevel", 300, 100, argument: "2");
        rig.AddButton(grid, "OnPlay", 1000, 600).Hotkey = Key.Enter;

        // Nothing has the focus yet, so Enter goes to the hotkey and taps OnPlay. The first Right
        // then only sets the focus, the second moves it to level 2, and from there Enter belongs
        // to the focused button.
        rig.PressKey(Key.Enter);
        rig.PressKey(Key.Right);
        Assert.Same(first, rig.Engine.Ui.Focused);
        rig.PressKey(Key.Right);
        rig.PressKey(Key.Enter);

        Assert.Equal(new[] { "OnPlay", "OnLevel 2" }, rig.Taps);
    }

    [Fact]
    public void Commands_from_another_device_move_the_focus_press_and_go_back_as_the_keys_do()
    {
        var rig = new UiTestRig();
        var menu = rig.AddCanvas("menu");
        rig.AddButton(menu, "OnTopLeft", 100, 100);
        var topRight = rig.AddButton(menu, "OnTopRight", 300, 100);
        var bottomRight = rig.AddButton(menu, "OnBottomRight", 300, 300);
        rig.AddButton(menu, "OnBack", 600, 600).IsBack = true;

        // The first command merely places the focus, and null means its result is not checked
        // directly. The next two would miss their targets if it had landed anywhere but top left.
        foreach (var (command, focused) in new[] { (UiCommand.Down, (Button?)null), (UiCommand.Right, topRight), (UiCommand.Down, bottomRight) })
        {
            rig.Engine.Ui.Command(command);
            // Each command gets a frame of its own before the focus is read or the next command is
            // sent.
            rig.Host.Step();
            if (focused is not null) Assert.Same(focused, rig.Engine.Ui.Focused);
        }
        rig.Engine.Ui.Command(UiCommand.Press);
        rig.Host.Step();
        rig.Engine.Ui.Command(UiCommand.Back);
        rig.Host.Step();

        Assert.Equal(new[] { "OnBottomRight", "OnBack" }, rig.Taps);
    }

    [Fact]
    public void A_canvas_that_takes_no_focus_is_passed_over_by_the_arrows_but_still_takes_clicks()
    {
        var rig = new UiTestRig();
        var menu = rig.AddCanvas("menu", sortOrder: 0);
        var play = rig.AddButton(menu, "OnPlay", 100, 100);
        var banner = rig.AddCanvas("banner", sortOrder: 40);
        // Sorted above the menu, this canvas would otherwise receive the focus, since arrows go to
        // the topmost canvas with buttons.
        banner.TakesFocus = false;
        rig.AddButton(banner, "OnBanner", 900, 0, 320, 50);

        rig.PressKey(Key.Down);
        Assert.Same(play, rig.Engine.Ui.Focused);
        rig.Click(new Vector2(1000, 25));
        Assert.Equal(new[] { "OnBanner" }, rig.Taps);
    }

    [Fact]
    public void Handing_the_focus_on_works_only_while_the_keys_are_in_use()
    {
        var rig = new UiTestRig();
        var menu = rig.AddCanvas("menu");
        var level = rig.AddButton(menu, "OnLevel", 100, 100);
        var play = rig.AddButton(menu, "OnPlay", 1000, 600);

        // No key has moved the focus yet, so the call must do nothing; a player using the mouse
        // should not see a focus appear.
        rig.Engine.Ui.PassFocusTo(play);
        Assert.Null(rig.Engine.Ui.Focused);

        rig.PressKey(Key.Down);
        Assert.Same(level, rig.Engine.Ui.Focused);
        rig.Engine.Ui.PassFocusTo(play);
        Assert.Same(play, rig.Engine.Ui.Focused);
        Assert.True(play.HasFocus);
        Assert.False(level.HasFocus);
    }

    [Fact]
    public void While_play_has_the_cursor_the_arrows_walk_and_move_no_focus_but_hotkeys_still_act()
    {
        var rig = new UiTestRig();
        var hud = rig.AddCanvas("hud");
        rig.AddButton(hud, "OnReload", 100, 100).Hotkey = Key.R;
        rig.AddButton(hud, "OnPause", 300, 100).IsBack = true;
        // With the cursor locked, arrows and Enter belong to the game, while R and Escape must
        // still reach their buttons.
        rig.Engine.Input.CursorLocked = true;

        rig.PressKey(Key.Right);
        rig.PressKey(Key.Enter);
        Assert.Null(rig.Engine.Ui.Focused);
        rig.PressKey(Key.R);
        rig.PressKey(Key.Escape);

        Assert.Equal(new[] { "OnReload", "OnPause" }, rig.Taps);
    }

    [Fact]
    public void With_nothing_focused_Press_and_Back_answer_the_Enter_and_Escape_hotkeys_as_the_keys_would()
    {
        var rig = new UiTestRig();
        var hud = rig.AddCanvas("hud");
        rig.AddButton(hud, "OnPause", 100, 100).Hotkey = Key.Escape;
        rig.AddButton(hud, "OnPlay", 300, 100).Hotkey = Key.Enter;
        rig.Engine.Input.CursorLocked = true;

        // No button here is marked as back, so the command has to fall through to the Escape
        // hotkey, even with the cursor locked.
        rig.Engine.Ui.Command(UiCommand.Back);
        rig.Host.Step();
        rig.Engine.Ui.Command(UiCommand.Press);
        rig.Host.Step();

        Assert.Equal(new[] { "OnPause", "OnPlay" }, rig.Taps);
    }
}
