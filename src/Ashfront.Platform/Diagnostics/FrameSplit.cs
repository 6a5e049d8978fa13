namespace Ashfront.Platform.Diagnostics;

/// <summary>Averages over a stretch of frames, in milliseconds, and the slowest frame in it.</summary>
public readonly record struct FrameSplit(int Frames, double FrameMs, double UpdateMs, double PhysicsMs, double DrawMs, double SwapMs, double WorstMs)
{
    public double FramesPerSecond => FrameMs > 0 ? 1000.0 / FrameMs : 0;
}
