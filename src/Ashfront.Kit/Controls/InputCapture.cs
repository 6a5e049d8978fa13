using Ashfront.Platform.Input;

namespace Ashfront.Kit.Controls;

/// <summary>
/// Finds the input a player pressed this frame for a new binding; Escape, or the pad's back button for a
/// player on the pad, cancels and is never bound, F11 stays the window's fullscreen key and F3 the frame-time
/// overlay's.
/// </summary>
public static class InputCapture
{
    public const Key CancelKey = Key.Escape;
    public const PadInput CancelPad = PadInput.Back;
    public const Key FullscreenKey = Key.F11;
    public const Key OverlayKey = Key.F3;

    public static CapturedInput Poll(InputState input)
    {
        if (input.WasPressedRaw(CancelKey) || DeviceReading.PadWentDown(input, CancelPad, raw: true)) return CapturedInput.Cancelled;
        for (var key = Key.None + 1; key < Key.Count; key++)
            if (key is not (FullscreenKey or OverlayKey) && input.WasPressedRaw(key)) return CapturedInput.OfKey(key);
        for (var mouse = MouseInput.Left; mouse <= MouseInput.WheelDown; mouse++)
            if (DeviceReading.MouseWentDown(input, mouse, raw: true)) return CapturedInput.OfMouse(mouse);
        for (var pad = PadInput.South; pad <= PadInput.RightTrigger; pad++)
            if (DeviceReading.PadWentDown(input, pad, raw: true)) return CapturedInput.OfPad(pad);
        return CapturedInput.Nothing;
    }
}
