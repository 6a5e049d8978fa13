namespace Ashfront.Platform.Timing;

/// <summary>A game clock's whole state between two frames.</summary>
public readonly record struct ClockState(
    double Time, double RealTime, float SmoothedFrameTime, int FrameCount, float TimeScale, int Holds, float FixedStep);
