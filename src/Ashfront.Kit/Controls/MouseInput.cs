namespace Ashfront.Kit.Controls;

/// <summary>A mouse button or a turn of the wheel, as a binding names it.</summary>
public enum MouseInput
{
    None,
    Left,
    Right,
    Middle,
    WheelUp,
    WheelDown,
}
