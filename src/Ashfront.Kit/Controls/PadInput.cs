namespace Ashfront.Kit.Controls;

/// <summary>A gamepad button or trigger, as a binding names it; the sticks stay axes.</summary>
public enum PadInput
{
    None,
    South,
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
    LeftTrigger,
    RightTrigger,
}
