/*
 * Boots a real level and plays its HUD through simulated keys and touches, checking touch
 * controls, key hints, the weapon slot strip and the pistol hint. The constructor prepares the
 * level for each test; Press and TouchAt then change the shared devices and run frames so the
 * engine reads them. Two kinds of visibility are kept apart: whether an object is switched on,
 * which belongs to the game's toggles, and whether its canvas group is drawn, which depends on the
 * last kind of input.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Core.Hud;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tests.Game.Core;
using Ashfront.Tests.Platform.Input;

namespace Ashfront.Tests.Game.Core.Hud;

/// <summary>The built HUD of a started level, driven through the input layer as a player would.</summary>
public sealed class HudPresentationTests : IDisposable
{
    private readonly GameRig _rig = new();
    private readonly HeldDevices _devices = new();

    /// <summary>
    /// The scenes must be registered before booting into one of them. The test devices are then
    /// attached, and three frames let the level and HUD start before a test looks at them.
    /// </summary>
    public HudPresentationTests()
    {
        GameScenes.Register(_rig.Engine);
        GameStartup.Boot(_rig.Engine, new GameStartOptions { StartScene = "Zombie", Level = 1, NoAds = true });
        _rig.Engine.InputSource = _devices;
        _rig.Host.Step(3);
    }

    public void Dispose() => _rig.Dispose();

    private static GamePlayUI Hud => GameManager.UI!.GetUI<GamePlayUI>(SCREEN_NAME.GAME_PLAY);
    private WeaponInventory Inventory => Ashfront.Game.Gameplay.Loadout.LoadoutGiver.FindInventory(_rig.Engine)!;

    [Fact]
    public void Touch_controls_are_drawn_only_after_a_touch_and_keep_their_keys_and_toggling_while_hidden()
    {
        var touch = Hud.SceneObject.Get<TouchControls>()!;
        var hints = Hud.SceneObject.FindChild("KeyHints")!.Get<CanvasGroup>()!;
        Assert.False(touch.Touching);
        Assert.False(Drawn(Hud.FireButton_2!));
        Assert.True(hints.Drawn);

        Press(Key.F);
        Assert.False(_rig.Game.AutoFire);
        // Turning auto fire off swaps the switched-on button from FireButton_2 to FireButton_1,
        // even though neither is drawn. The toggle must keep working while the controls are
        // hidden.
        Assert.Equal((true, false, true), (Hud.FireButton_1!.IsSwitchedOn, Hud.FireButton_2!.IsSwitchedOn, Hud.Fire1!.IsSwitchedOn));
        Assert.False(Drawn(Hud.FireButton_1));
        Assert.Equal("[F] AUTO FIRE: OFF    [Q] PISTOL    [G] GRENADE    [Esc] PAUSE", hints.SceneObject.Get<Text>()!.Value);

        // A touch lands on the hidden control: it works, and the controls come back in place of the hints.
        _rig.Engine.Ui.PointerWhileCursorLocked = true;
        // Looked up through the UI's own tap search, so this also proves that a control which
        // isn't drawn can still be hit.
        var face = _rig.Engine.Ui.FindTappable("OnAutoFireButton", null)!;
        Assert.Same(Hud.FireButton_1.Get<Button>(), face);
        TouchAt(_rig.Engine.Ui.CenterInWindow(face));
        Assert.True(touch.Touching);
        Assert.True(_rig.Game.AutoFire);
        Assert.True(Drawn(Hud.FireButton_2) && Drawn(Hud.Fire2!) && Drawn(Hud.SceneObject.FindChild("PauseButton")!));
        Assert.False(hints.Drawn);

        // A key press hands the HUD back to the keyboard: the controls stop being drawn and the
        // hints return.
        Press(Key.W);
        Assert.False(touch.Touching);
        Assert.False(Drawn(Hud.FireButton_2));
        Assert.True(hints.Drawn);
        Assert.True(Hud.FireButton_2.IsSwitchedOn, "hiding never switches a control off");
    }

    [Fact]
    public void The_slot_strip_names_each_owned_weapon_by_its_number_key_and_lights_the_one_in_hand()
    {
        var strip = Hud.SceneObject.FindBelow<WeaponSlotStrip>()!;
        _rig.Host.Step();
        Assert.Equal(3, strip.ShownSlots);
        Assert.Equal(new[] { "1 COMBAT KNIFE", "2 PISTOL", "3 ASSAULT RIFLE" }, Chips(strip, 3));
        // LitSlot counts from zero, so 2 is the third chip, the assault rifle, while the chips are
        // labelled from 1.
        Assert.Equal(2, strip.LitSlot);
        Assert.False(strip.SceneObject.FindChild("Slot4")!.IsSwitchedOn);

        Press(Key.Digit1);
        Assert.Equal(1, Inventory.Current!.WeaponNumber);
        Assert.Equal(0, strip.LitSlot);
        Press(Key.Digit2);
        Assert.Equal(1, strip.LitSlot);
    }

    [Fact]
    public void The_pistol_hint_goes_when_the_pistol_does_while_the_toggle_keeps_its_object()
    {
        var alternative = Hud.SceneObject.FindBelow<HeldWeaponHint>(includeInactive: true)!;
        var hint = alternative.Hint!;
        Assert.False(alternative.SceneObject.IsSwitchedOn);

        // The first Q brings out the pistol and switches the toggle's object on; the hint inside
        // it is a separate object with its own state.
        Press(Key.Q);
        Assert.Equal(2, Inventory.Current!.WeaponNumber);
        Assert.True(alternative.SceneObject.IsSwitchedOn && hint.IsActive);
        Assert.Equal("PISTOL OUT  [Q]", hint.Get<Text>()!.Value);

        // Digit 3 picks the third owned weapon, whose WeaponNumber is 4, so slot keys and weapon
        // numbers are not interchangeable. Leaving the pistol this way hides only the hint, since
        // the toggle itself was not pressed.
        Press(Key.Digit3);
        Assert.Equal(4, Inventory.Current!.WeaponNumber);
        Assert.True(alternative.SceneObject.IsSwitchedOn, "the toggle's object is the toggle's to switch");
        Assert.False(hint.IsActive);

        // The toggle is still on from the first Q, so this press switches it off.
        Press(Key.Q);
        Assert.False(alternative.SceneObject.IsSwitchedOn);
    }

    private static bool Drawn(SceneObject control) => control.Get<CanvasGroup>()!.Drawn;

    private static string[] Chips(WeaponSlotStrip strip, int count) => Enumerable.Range(1, count)
        .Select(i => strip.SceneObject.FindChild("Slot" + i)!)
        .Select(chip => chip.FindChild("Key")!.Get<Text>()!.Value + " " + chip.FindChild("Name")!.Get<Text>()!.Value)
        .ToArray();

    /// <summary>
    /// Holds the key for one frame, then runs with it released for slightly longer than a weapon
    /// draw. Without that wait, the next press or assertion could fall in the middle of a weapon
    /// change.
    /// </summary>
    private void Press(Key key)
    {
        _devices.Keys[(int)key] = true;
        _rig.Host.Step();
        _devices.Keys[(int)key] = false;
        _rig.Host.Run(WeaponInventory.DrawSeconds + 0.1f);
    }

    /// <summary>
    /// Puts the pointer down for one frame at a window pixel and releases it, then runs two frames
    /// so the tap and the HUD's response to it are both complete.
    /// </summary>
    private void TouchAt(Vector2 pixel)
    {
        _devices.Pointer = pixel;
        _devices.PointerDown = true;
        _rig.Host.Step();
        _devices.PointerDown = false;
        _rig.Host.Step(2);
    }
}
