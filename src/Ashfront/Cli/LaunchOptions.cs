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

    /// <summary>The seed of a monkey run (random input with checks after every step); null runs none.</summary>
    public int? MonkeySeed { get; init; }

    public int MonkeySteps { get; init; } = Automation.Monkey.MonkeySteps.DefaultSteps;

    /// <summary>A recorded run to play back; null plays the game.</summary>
    public string? ReplayPath { get; init; }

    public bool NoAds { get; init; }

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    /// <summary>Diagnostic lines go to standard error too, not only to the log file.</summary>
    public bool Verbose { get; init; }
}
