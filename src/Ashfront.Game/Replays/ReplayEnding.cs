namespace Ashfront.Game.Replays;

/// <summary>How a recorded run ended.</summary>
public enum ReplayEnding
{
    /// <summary>The level was completed.</summary>
    Won = 0,

    /// <summary>The game was over.</summary>
    Lost = 1,

    /// <summary>The player left the level (the menu, a restart, the game closed) before either.</summary>
    Left = 2,
}
