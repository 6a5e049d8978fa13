/*
 * Boots the first zombie level, changes bindings through the settings store and feeds held keys,
 * buttons and axes to the engine. The tests then read the effect from the player's height, the HUD
 * texts, the game status or the camera's field of view. Input takes effect as frames are stepped,
 * so each check comes after a tap or some steps on the rig's host. Boot hands the rig to the test,
 * which has to dispose it.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Core.Hud;
using Ashfront.Game.Scenes;
using Ashfront.Game.Settings;
using Ashfront.Kit.Controls;
using Ashfront.Kit.Player;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tests.Game.Core;
using Ashfront.Tests.Kit.Controls;

namespace Ashfront.Tests.Integration.Controls;

/// <summary>The first zombie level as the command line starts it, with the controls rebound before or during play.</summary>
public class ReboundPlayTests
{
    /// <summary>
    /// The held inputs are attached before the 30 frames are stepped, so the level settles with
    /// them in place and the tests start from a player at rest.
    /// </summary>
    private static (GameRig Rig, HeldInputs Inputs) Boot()
    {
        var rig = new GameRig();
        GameScenes.Register(rig.Engine);
        GameStartup.Boot(rig.Engine, new GameStartOptions { StartScene = "Zombie", Level = 1, NoAds = true });
        var inputs = HeldInputs.On(rig.Engine);
        rig.Host.Step(30);
        return (rig, inputs);
    }

    private static void Rebind(GameRig rig, PlayAction action, CapturedInput input)
    {
        var store = SettingsStore.For(rig.Engine);
        // The settings are records, so the change is built as nested copies and given back whole:
        // only the one binding differs. The out result of Rebind is not needed here.
        store.Update(store.Current with { Controls = store.Current.Controls with { Bindings = store.Current.Controls.Bindings.Rebind(action, input, out _) } });
    }

    private static float Height() => GameManager.player!.SceneObject.Transform.Position.Y;

    /// <summary>
    /// Measures the height 12 frames after the press against the height just before it. The player
    /// must be standing when this is called, or the baseline is taken in mid-air.
    /// </summary>
    private static float RiseAfter(GameRig rig, Action press)
    {
        float ground = Height();
        press();
        rig.Host.Step(12);
        return Height() - ground;
    }

    [Fact]
    public void Jump_on_another_key_jumps_and_the_old_key_no_longer_does()
    {
        var (rig, inputs) = Boot();
        using var _ = rig;
        Rebind(rig, PlayAction.Jump, CapturedInput.OfKey(Key.J));

        Assert.True(RiseAfter(rig, () => inputs.Tap(rig.Host, Key.Space)) < 0.05f);
        // A second's worth of frames at 60 a second lets the player come to rest before the next
        // baseline is read.
        rig.Host.Step(60);
        Assert.True(RiseAfter(rig, () => inputs.Tap(rig.Host, Key.J)) > 0.3f);
        rig.Host.Step(60);
        // Rebinding the key leaves the pad's binding alone, so the south button still jumps.
        Assert.True(RiseAfter(rig, () => inputs.Tap(rig.Host, GamepadButton.South)) > 0.3f);
    }

    [Fact]
    public void The_hud_buttons_and_hints_name_the_bindings_in_force_and_answer_them()
    {
        var (rig, inputs) = Boot();
        using var _ = rig;
        Rebind(rig, PlayAction.Grenade, CapturedInput.OfKey(Key.T));
        Rebind(rig, PlayAction.AlternativeWeapon, CapturedInput.OfMouse(MouseInput.Middle));

        var grenade = rig.Engine.Ui.FindTappable("OnGranadeButton", null)!;
        // The button is looked up by its handler's name; both the key it answers and the label
        // drawn on it must have followed the rebind.
        Assert.Equal((Key.T, "T"), (grenade.Hotkey, grenade.SceneObject.FindChild("Key")!.FindChild("KeyText")!.Get<Text>()!.Value));
        Assert.Equal("MMB", ControlNames.Badge(rig.Engine, PlayAction.AlternativeWeapon));

        inputs.Tap(rig.Host, Key.T);
        Assert.Contains("[MMB] PISTOL    [T] GRENADE", Find(rig, "KeyHints").Get<Text>()!.Value, StringComparison.Ordinal);
        var hint = Find(rig, "GrenadeHint");
        Assert.True(hint.IsSwitchedOn);
        Assert.Equal("GRENADE READY  [T]", hint.Get<Text>()!.Value);
        // The same key works as a toggle: the first tap switched the hint on and this one switches
        // it off.
        inputs.Tap(rig.Host, Key.T);
        Assert.False(hint.IsSwitchedOn);

        // The mouse button is held for one stepped frame and released for another, so the game
        // sees both a press and a release.
        inputs.Buttons.Add(MouseButton.Middle);
        rig.Host.Step();
        inputs.Buttons.Remove(MouseButton.Middle);
        rig.Host.Step();
        var pistol = Find(rig, "AlternativeHint");
        Assert.Equal((true, "PISTOL OUT  [MMB]"), (pistol.IsSwitchedOn, pistol.FindChild("Text")!.Get<Text>()!.Value));
    }

    [Fact]
    public void Start_on_the_pad_pauses_and_the_pad_presses_resume_from_the_menu()
    {
        var (rig, inputs) = Boot();
        using var _ = rig;
        inputs.Tap(rig.Host, GamepadButton.Start);
        Assert.Equal(GAME_STATUS.PAUSE, rig.Game.gameStatus);
        Assert.False(rig.Engine.Input.CursorLocked);

        inputs.Tap(rig.Host, GamepadButton.DPadDown);
        // The first pad press must give some button the focus, since the loop below reads it. The
        // loop then moves up until the focus is on the resume button, wherever it began.
        Assert.NotNull(rig.Engine.Ui.Focused);
        while (rig.Engine.Ui.Focused!.Tap!.Handler != "OnResumeButton") inputs.Tap(rig.Host, GamepadButton.DPadUp);
        inputs.Tap(rig.Host, GamepadButton.South);
        Assert.Equal(GAME_STATUS.GAME_PLAY, rig.Game.gameStatus);

        // in play the pad's south button jumps, it does not press a button
        Assert.True(rig.Engine.Input.CursorLocked);
        Assert.True(RiseAfter(rig, () => inputs.Tap(rig.Host, GamepadButton.South)) > 0.3f);
        Assert.Equal(GAME_STATUS.GAME_PLAY, rig.Game.gameStatus);
    }

    [Fact]
    public void Holding_aim_narrows_the_view_and_letting_go_widens_it_again()
    {
        var (rig, inputs) = Boot();
        using var _ = rig;
        var view = GameManager.player!.SceneObject.FindBelow<CameraController>()!;
        float wide = view.Camera.FieldOfView;
        // An axis keeps its value until it is set again, so the trigger stays pulled through the
        // 20 frames the view is given to narrow.
        inputs.Axes[(int)GamepadAxis.LeftTrigger] = 1f;
        rig.Host.Step(20);
        Assert.Equal(wide * CameraController.AimFieldOfViewScale, view.Camera.FieldOfView, 2);
        inputs.Axes[(int)GamepadAxis.LeftTrigger] = 0f;
        rig.Host.Step(20);
        Assert.Equal(wide, view.Camera.FieldOfView, 2);
    }

    [Fact]
    public void Escape_still_pauses_when_pause_is_rebound()
    {
        var (rig, inputs) = Boot();
        using var _ = rig;
        // Pause now sits on P, yet Escape must go on working, so a player can't lose the way to
        // the menu.
        Rebind(rig, PlayAction.Pause, CapturedInput.OfKey(Key.P));
        inputs.Tap(rig.Host, Key.Escape);
        Assert.Equal(GAME_STATUS.PAUSE, rig.Game.gameStatus);
    }

    /// <summary>
    /// Searches the active scene depth first, a parent before its children, and returns the first
    /// object of that name. It doesn't look at whether an object is switched on, so a hidden hint
    /// can be found and checked; a missing name throws instead of giving null.
    /// </summary>
    private static SceneObject Find(GameRig rig, string name)
    {
        foreach (var root in rig.Engine.Scenes.Active.Roots)
            if (Below(root, name) is { } found) return found;
        throw new InvalidOperationException("No object named " + name);

        static SceneObject? Below(SceneObject o, string name)
        {
            if (o.Name == name) return o;
            for (int i = 0; i < o.ChildCount; i++)
                if (Below(o.GetChild(i), name) is { } found) return found;
            return null;
        }
    }
}
