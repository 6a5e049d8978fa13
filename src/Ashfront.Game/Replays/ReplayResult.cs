namespace Ashfront.Game.Replays;

/// <summary>
/// How a run ended: after how many frames, with which ending, and the state's checksum at its last frame.
/// <paramref name="ChangedOutsideAt"/> is the first frame in which something other than input changed the game
/// (a script's kill-enemies or hurt-player), beyond which a replay cannot follow; 0 when nothing did.
/// </summary>
public sealed record ReplayResult(int Frames, ReplayEnding Ending, uint FinalDigest, int Stars, int RemainingTime, int ChangedOutsideAt = 0);
