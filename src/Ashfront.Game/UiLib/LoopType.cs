namespace Veskor;

/// <summary>How a looping acting repeats: back and forth, or from the start again.</summary>
public enum LoopType
{
    PingPong = 0,
    StartOver = 1,
}
