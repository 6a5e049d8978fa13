using Ashfront.Platform.Input;

namespace Ashfront.Platform.UI;

/// <summary>
/// The pad in the menus, as the keys the UI already answers: the d-pad and the left stick are the arrows,
/// the south button Enter and the east button Escape. While the game has captured the cursor the pad plays
/// instead, so a jump never presses a focused button.
/// </summary>
public static class UiPadKeys
{
    /// <summary>How far the stick must lean to count as one arrow press.</summary>
    public const float StickPress = 0.5f;

    public static bool WentDown(InputState input, Key key)
    {
        if (input.WasPressedRaw(key)) return true;
        if (input.CursorLocked || !input.GamepadConnected) return false;
        return key switch
        {
            Key.Up => input.WasPressedRaw(GamepadButton.DPadUp) || Leaned(input, GamepadAxis.LeftY, -1),
            Key.Down => input.WasPressedRaw(GamepadButton.DPadDown) || Leaned(input, GamepadAxis.LeftY, 1),
            Key.Left => input.WasPressedRaw(GamepadButton.DPadLeft) || Leaned(input, GamepadAxis.LeftX, -1),
            Key.Right => input.WasPressedRaw(GamepadButton.DPadRight) || Leaned(input, GamepadAxis.LeftX, 1),
            Key.Enter => input.WasPressedRaw(GamepadButton.South),
            Key.Escape => input.WasPressedRaw(GamepadButton.East),
            _ => false,
        };
    }

    // One press as the stick crosses the line, not one a frame while it is held over.
    private static bool Leaned(InputState input, GamepadAxis axis, int sign) =>
        input.GetGamepadAxisRaw(axis) * sign > StickPress && input.GetPreviousGamepadAxisRaw(axis) * sign <= StickPress;
}
