namespace Ashfront.Tween;

/// <summary>How a looping tween plays its next leg.</summary>
public enum LoopMode
{
    /// <summary>Every other leg plays back towards the start.</summary>
    PingPong,

    /// <summary>Every leg jumps back to the start and plays again.</summary>
    Restart,

    /// <summary>Every leg starts where the last one ended and moves on by the same change.</summary>
    Incremental,
}
