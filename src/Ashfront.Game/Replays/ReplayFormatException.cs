namespace Ashfront.Game.Replays;

/// <summary>A replay file that cannot be played: damaged, tampered with, too large, or from another simulation.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
