namespace Ashfront.Platform.Input;

/// <summary>The axes input reads as one value each, from -1 to 1 for keys and sticks.</summary>
public enum InputAxis
{
    /// <summary>Right is positive: D or Right, the left stick.</summary>
    Sideways,

    /// <summary>Forward is positive: W or Up, the left stick.</summary>
    Forward,

    /// <summary>The mouse's sideways movement this frame, right positive.</summary>
    MouseX,

    /// <summary>The mouse's upward movement this frame, up positive.</summary>
    MouseY,

    /// <summary>Wheel steps this frame.</summary>
    Wheel,
}
