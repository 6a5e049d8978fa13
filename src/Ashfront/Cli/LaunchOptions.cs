namespace Ashfront.Cli;

/// <summary>What the command line asked for, with the data folder already resolved.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    public required string DataDirectory { get; init; }

    /// <summary>A scene of the build order to start in; null starts at the splash.</summary>
    public string? Scene { get; init; }

    public int Level { get; init; } = 1;

    public string? ScriptPath { get; init; }

    public bool NoAds { get; init; }

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;
}
