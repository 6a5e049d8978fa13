namespace Ashfront.Game.Replays;

/// <summary>Where a replay first went another way than its run: the frame (1-based) and what differed.</summary>
public sealed record ReplayDifference(int Frame, string What);
