namespace Ashfront.Platform.Input;

/// <summary>The axes input reads as one value each, the mouse's movement and the wheel.</summary>
public enum InputAxis
{
    /// <summary>The mouse's sideways movement this frame, right positive.</summary>
    MouseX,

    /// <summary>The mouse's upward movement this frame, up positive.</summary>
    MouseY,

    /// <summary>Wheel steps this frame.</summary>
    Wheel,
}
