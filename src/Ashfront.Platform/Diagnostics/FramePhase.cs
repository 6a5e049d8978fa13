namespace Ashfront.Platform.Diagnostics;

/// <summary>The parts a frame's time is split into: game logic, physics, the CPU side of drawing, and the buffer swap.</summary>
public enum FramePhase
{
    Update,
    Physics,
    Draw,
    Swap,
    Count,
}
