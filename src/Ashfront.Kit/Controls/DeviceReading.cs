using Ashfront.Platform.Input;

namespace Ashfront.Kit.Controls;

/// <summary>
/// The held and went-down state of one bound input. Play reads through the input's block (idle under a
/// full-screen overlay); capturing a new binding reads the raw devices, since its prompt is such an overlay.
/// </summary>
public static class DeviceReading
{
    public const float TriggerThreshold = 0.5f;
    private const float WheelStep = 0.01f;

    public static bool KeyHeld(InputState input, Key key, bool raw = false) =>
        key != Key.None && (raw ? input.IsHeldRaw(key) : input.IsHeld(key));

    public static bool KeyWentDown(InputState input, Key key, bool raw = false) =>
        key != Key.None && (raw ? input.WasPressedRaw(key) : input.WasPressed(key));

    /// <summary>A turn of the wheel counts as held and as went down in the frame it happened.</summary>
    public static bool MouseHeld(InputState input, MouseInput mouse, bool raw = false) => mouse switch
    {
        MouseInput.None => false,
        MouseInput.WheelUp => Wheel(input, raw) > WheelStep,
        MouseInput.WheelDown => Wheel(input, raw) < -WheelStep,
        _ => raw ? input.IsHeldRaw(ButtonOf(mouse)) : input.IsHeld(ButtonOf(mouse)),
    };

    public static bool MouseWentDown(InputState input, MouseInput mouse, bool raw = false) => mouse switch
    {
        MouseInput.None => false,
        MouseInput.WheelUp or MouseInput.WheelDown => MouseHeld(input, mouse, raw),
        _ => raw ? input.WasPressedRaw(ButtonOf(mouse)) : input.WasPressed(ButtonOf(mouse)),
    };

    public static bool PadHeld(InputState input, PadInput pad, bool raw = false) => pad switch
    {
        PadInput.None => false,
        PadInput.LeftTrigger or PadInput.RightTrigger => Axis(input, TriggerOf(pad), raw, previous: false) > TriggerThreshold,
        _ => raw ? input.IsHeldRaw(ButtonOf(pad)) : input.IsHeld(ButtonOf(pad)),
    };

    public static bool PadWentDown(InputState input, PadInput pad, bool raw = false) => pad switch
    {
        PadInput.None => false,
        PadInput.LeftTrigger or PadInput.RightTrigger =>
            PadHeld(input, pad, raw) && Axis(input, TriggerOf(pad), raw, previous: true) <= TriggerThreshold,
        _ => raw ? input.WasPressedRaw(ButtonOf(pad)) : input.WasPressed(ButtonOf(pad)),
    };

    public static MouseButton ButtonOf(MouseInput mouse) => mouse switch
    {
        MouseInput.Left => MouseButton.Left,
        MouseInput.Right => MouseButton.Right,
        MouseInput.Middle => MouseButton.Middle,
        _ => throw new ArgumentOutOfRangeException(nameof(mouse), mouse, "not a mouse button"),
    };

    /// <summary>The pad buttons are listed in the platform's order, one place after <see cref="PadInput.None"/>.</summary>
    public static GamepadButton ButtonOf(PadInput pad) =>
        pad is > PadInput.None and <= PadInput.RightStick ? (GamepadButton)(pad - PadInput.South) : throw new ArgumentOutOfRangeException(nameof(pad), pad, "not a pad button");

    private static GamepadAxis TriggerOf(PadInput pad) => pad == PadInput.LeftTrigger ? GamepadAxis.LeftTrigger : GamepadAxis.RightTrigger;

    private static float Wheel(InputState input, bool raw) => raw ? input.RawMouseWheel : input.MouseWheel;

    private static float Axis(InputState input, GamepadAxis axis, bool raw, bool previous) => (raw, previous) switch
    {
        (true, true) => input.GetPreviousGamepadAxisRaw(axis),
        (true, false) => input.GetGamepadAxisRaw(axis),
        (false, true) => input.GetPreviousGamepadAxis(axis),
        (false, false) => input.GetGamepadAxis(axis),
    };
}
