/*
 * Pairs each play action except the Count marker with one starting binding, in the order
 * PlayAction declares them, and no key, mouse input or pad input serves two actions.
 */
using Ashfront.Platform.Input;
using static Ashfront.Kit.Controls.ActionBinding;

namespace Ashfront.Kit.Controls;

/// <summary>The controls a new player starts with: the keys the game has always answered, and a standard pad.</summary>
public static class DefaultControls
{
    /// <summary>
    /// Built once, on first use of the class, and shared by its readers. The move rows name their
    /// second key by argument because the pad input comes before it in OfKey; they bind no pad
    /// input, as PadSticks.Move reads the left stick as an axis. Escape can be bound to Pause only
    /// from code such as this, since InputCapture.Poll answers that key with Cancelled. A new
    /// action needs a row here to start with a binding, and an input not already taken.
    /// </summary>
    public static IReadOnlyList<(PlayAction Action, ActionBinding Binding)> Table { get; } = new[]
    {
        (PlayAction.MoveForward, OfKey(Key.W, second: Key.Up)),
        (PlayAction.MoveBack, OfKey(Key.S, second: Key.Down)),
        (PlayAction.MoveLeft, OfKey(Key.A, second: Key.Left)),
        (PlayAction.MoveRight, OfKey(Key.D, second: Key.Right)),
        (PlayAction.Fire, OfMouse(MouseInput.Left, PadInput.RightTrigger)),
        (PlayAction.Aim, OfMouse(MouseInput.Right, PadInput.LeftTrigger)),
        (PlayAction.Reload, OfKey(Key.R, PadInput.West)),
        (PlayAction.NextWeapon, OfMouse(MouseInput.WheelUp, PadInput.RightShoulder)),
        (PlayAction.PreviousWeapon, OfMouse(MouseInput.WheelDown, PadInput.LeftShoulder)),
        (PlayAction.WeaponSlot1, OfKey(Key.Digit1)),
        (PlayAction.WeaponSlot2, OfKey(Key.Digit2)),
        (PlayAction.WeaponSlot3, OfKey(Key.Digit3)),
        (PlayAction.WeaponSlot4, OfKey(Key.Digit4)),
        (PlayAction.WeaponSlot5, OfKey(Key.Digit5)),
        (PlayAction.WeaponSlot6, OfKey(Key.Digit6)),
        (PlayAction.WeaponSlot7, OfKey(Key.Digit7)),
        (PlayAction.WeaponSlot8, OfKey(Key.Digit8)),
        (PlayAction.WeaponSlot9, OfKey(Key.Digit9)),
        (PlayAction.AlternativeWeapon, OfKey(Key.Q, PadInput.North)),
        (PlayAction.Grenade, OfKey(Key.G, PadInput.DPadRight)),
        (PlayAction.AutoFire, OfKey(Key.F, PadInput.DPadUp)),
        (PlayAction.Jump, OfKey(Key.Space, PadInput.South)),
        (PlayAction.Crouch, OfKey(Key.C, PadInput.East)),
        (PlayAction.Sprint, OfKey(Key.LeftShift, PadInput.LeftStick, Key.RightShift)),
        (PlayAction.Pause, OfKey(Key.Escape, PadInput.Start)),
    };
}
