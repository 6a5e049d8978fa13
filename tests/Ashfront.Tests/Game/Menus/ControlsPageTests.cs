/*
 * Drives the controls settings page with taps and key or pad presses, then compares the stored
 * bindings, the row captions and the message line. OpenPage walks from the main menu to the page
 * and owns the rig for one test. A rebind takes two steps in a fixed order: tapping a row starts
 * the capture, and the next input pressed becomes the binding or, for Escape, cancels it.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Settings;
using Ashfront.Kit.Controls;
using Ashfront.Platform.Input;
using Ashfront.Platform.UI;
using Ashfront.Tests.Kit.Controls;

namespace Ashfront.Tests.Game.Menus;

public class ControlsPageTests
{
    private sealed class OpenPage : IDisposable
    {
        public readonly MenuRig Rig = new();
        public readonly HeldInputs Inputs;
        public readonly ControlsSettingsPage Page;

        public OpenPage()
        {
            Inputs = HeldInputs.On(Rig.Engine);
            Rig.Tap("OnSettingsButton");
            Rig.Tap("OnControlsPage");
            // The page is found through its reset button, whose direct parent carries the
            // component. Nesting that button deeper would break this lookup.
            Page = Rig.Engine.Ui.FindTappable("OnResetControls", null)!.SceneObject.Parent!.Get<ControlsSettingsPage>()!;
        }

        public ControlBindings Bindings => SettingsStore.For(Rig.Engine).Current.Controls.Bindings;
        public string Message => Page.MessageText!.Value;

        public void Rebind(PlayAction action, Key key)
        {
            Rig.Tap(ControlsSettingsPage.ChooseHandler, action.ToString());
            Inputs.Tap(Rig.Host, key);
        }

        /// <summary>
        /// Looks the row up by handler and action name, then reads the caption under its "Desktop"
        /// child. The prompt blocks the page's buttons, so call this only when no capture is
        /// running.
        /// </summary>
        public string Row(PlayAction action) =>
            Rig.Engine.Ui.FindTappable(ControlsSettingsPage.ChooseHandler, action.ToString())!.SceneObject.FindChild("Desktop")!.Get<Text>()!.Value;

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void Choosing_a_row_waits_for_a_key_under_a_prompt_that_no_button_or_hotkey_reaches()
    {
        using var open = new OpenPage();
        Assert.Equal(("SPACE", "W / UP"), (open.Row(PlayAction.Jump), open.Row(PlayAction.MoveForward)));

        open.Rig.Tap(ControlsSettingsPage.ChooseHandler, nameof(PlayAction.Jump));
        Assert.Equal(PlayAction.Jump, open.Page.Capturing);
        Assert.True(open.Page.Prompt!.IsSwitchedOn);
        // The reset button is still on the page; it can't be found here because the open prompt
        // takes it out of reach.
        Assert.Null(open.Rig.Engine.Ui.FindTappable("OnResetControls", null));

        open.Inputs.Tap(open.Rig.Host, Key.K);
        Assert.Equal((Key.K, "K"), (open.Bindings[PlayAction.Jump].Key, open.Row(PlayAction.Jump)));
        Assert.Equal("JUMP IS NOW K", open.Message);
        Assert.False(open.Page.Prompt.IsSwitchedOn);

        // R is also the reset's hotkey: under the prompt it is only the new key
        open.Rebind(PlayAction.Crouch, Key.R);
        // R belonged to Reload, so Reload receives the C that Crouch gives up. Had the reset run
        // as well, Crouch would be back on C.
        Assert.Equal((Key.R, Key.C), (open.Bindings[PlayAction.Crouch].Key, open.Bindings[PlayAction.Reload].Key));
        Assert.Equal("CROUCH IS NOW R  ·  RELOAD TOOK C", open.Message);
        Assert.True(open.Page.IsLive);
    }

    [Fact]
    public void A_clash_swaps_and_says_so_escape_cancels_and_reset_restores_the_defaults()
    {
        using var open = new OpenPage();
        // C is Crouch's key, so the two actions trade: Jump gets C and Crouch gets SPACE.
        open.Rebind(PlayAction.Jump, Key.C);
        Assert.Equal(("C", "SPACE"), (open.Row(PlayAction.Jump), open.Row(PlayAction.Crouch)));
        Assert.Equal("JUMP IS NOW C  ·  CROUCH TOOK SPACE", open.Message);

        open.Rebind(PlayAction.Jump, Key.Escape);
        Assert.Equal("JUMP UNCHANGED", open.Message);
        Assert.Equal(Key.C, open.Bindings[PlayAction.Jump].Key);
        // The same Escape must not also act as "back": the page is still live inside the settings
        // screen after the capture is cancelled.
        Assert.Equal(SCREEN_NAME.SETTINGS.ToString(), open.Page.SceneObject.Parent!.Parent!.Name);
        Assert.True(open.Page.IsLive);

        open.Rig.Tap(ControlsSettingsPage.ChooseHandler, nameof(PlayAction.Jump));
        open.Inputs.Tap(open.Rig.Host, GamepadButton.North);
        // Pad inputs swap by the same rule as keys, and the key bindings play no part in it.
        Assert.Equal((PadInput.North, PadInput.South), (open.Bindings[PlayAction.Jump].Pad, open.Bindings[PlayAction.AlternativeWeapon].Pad));
        Assert.Equal("JUMP IS NOW PAD Y  ·  PISTOL TOOK PAD A", open.Message);

        // an input with nothing to give back: the other action just loses it
        open.Rig.Tap(ControlsSettingsPage.ChooseHandler, nameof(PlayAction.WeaponSlot1));
        // Jump holds North from the step above. Weapon 1 has no pad input to hand over, so Jump
        // ends with PadInput.None.
        open.Inputs.Tap(open.Rig.Host, GamepadButton.North);
        Assert.Equal("WEAPON 1 IS NOW PAD Y  ·  JUMP LOST PAD Y", open.Message);
        Assert.Equal(PadInput.None, open.Bindings[PlayAction.Jump].Pad);
        open.Rig.Tap(ControlsSettingsPage.ChooseHandler, nameof(PlayAction.Fire));
        open.Inputs.Tap(open.Rig.Host, Key.Down);
        Assert.Equal("FIRE IS NOW DOWN  ·  MOVE BACK LOST DOWN", open.Message);
        // Move back has two keys, S and Down. Only the one taken is removed, so S stays bound.
        Assert.Equal(ActionBinding.OfKey(Key.S), open.Bindings[PlayAction.MoveBack]);

        open.Rig.Tap("OnResetControls");
        // Comparing the whole set proves that the reset undoes each change made above, keys and
        // pad inputs alike.
        Assert.Equal(ControlBindings.Defaults, open.Bindings);
        Assert.Equal(("SPACE", "CONTROLS RESET TO DEFAULTS"), (open.Row(PlayAction.Jump), open.Message));
    }

    [Fact]
    public void The_pad_look_settings_step_and_are_stored()
    {
        using var open = new OpenPage();
        open.Rig.Tap("OnPadLookSpeed", "1");
        open.Rig.Tap("OnPadLookSpeed", "1");
        open.Rig.Tap("OnPadInvertY");
        var controls = SettingsStore.For(open.Rig.Engine).Current.Controls;
        // The speed is compared exactly with 1.2f, so drift from adding two float steps would fail
        // here even if the caption still read 1.2.
        Assert.Equal((1.2f, true), (controls.PadLookSpeed, controls.PadInvertY));
        Assert.Equal(("1.2", "ON"), (open.Page.PadLookSpeedText!.Value, open.Page.PadInvertYText!.Value));
    }
}
