/*
 * Carries one key, mouse or pad input to ControlBindings.Rebind, which goes by Kind to pick the
 * field it reads.
 */
using Ashfront.Platform.Input;

namespace Ashfront.Kit.Controls;

/// <summary>The one input a player pressed while a binding waited for it.</summary>
public readonly record struct CapturedInput(CaptureKind Kind, Key Key = Key.None, MouseInput Mouse = MouseInput.None, PadInput Pad = PadInput.None)
{
    public static CapturedInput Nothing => default;
    public static CapturedInput Cancelled => new(CaptureKind.Cancelled);
    public static CapturedInput OfKey(Key key) => new(CaptureKind.Key, Key: key);
    public static CapturedInput OfMouse(MouseInput mouse) => new(CaptureKind.Mouse, Mouse: mouse);
    public static CapturedInput OfPad(PadInput pad) => new(CaptureKind.Pad, Pad: pad);

    /// <summary>
    /// False for Nothing and Cancelled, on which Rebind hands back the same table with no action
    /// giving way.
    /// </summary>
    public bool IsBindable => Kind is CaptureKind.Key or CaptureKind.Mouse or CaptureKind.Pad;
}
