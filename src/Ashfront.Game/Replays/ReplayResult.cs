namespace Ashfront.Game.Replays;

/// <summary>How a run ended: after how many frames, with which ending, and the state's checksum at its last frame.</summary>
public sealed record ReplayResult(int Frames, ReplayEnding Ending, uint FinalDigest, int Stars, int RemainingTime);
