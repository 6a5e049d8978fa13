namespace Ashfront.Game.Scenes;

/// <summary>How the program asks the game to start: where, with which level, with or without ads.</summary>
public sealed record GameStartOptions
{
    /// <summary>A scene of the build order to start in, as the menus would lead there; null starts at the splash.</summary>
    public string? StartScene { get; init; }

    /// <summary>The level chosen for a level scene, 1-based.</summary>
    public int Level { get; init; } = 1;

    public bool NoAds { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>A line for the player, shown once on screen over the first scenes (progress not being saved).</summary>
    public string? Notice { get; init; }
}
