namespace Ashfront.Game.Replays;

/// <summary>Which parts of a recorded frame changed since the frame before.</summary>
[Flags]
public enum FrameFlags : byte
{
    None = 0,
    Keys = 1,
    MouseButtons = 2,
    Position = 4,
    Delta = 8,
    Wheel = 16,
    Axes = 32,
    Pad = 64,
    Window = 128,
}
