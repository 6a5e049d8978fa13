/*
 * Indexes InputState's current and previous pad arrays; Count must stay last to size them.
 */
namespace Ashfront.Platform.Input;

public enum GamepadButton
{
    South = 0,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Back,
    Start,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftStick,
    RightStick,
    Count,
}
