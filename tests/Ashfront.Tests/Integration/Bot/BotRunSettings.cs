using System.Globalization;

namespace Ashfront.Tests.Integration.Bot;

/// <summary>
/// What a person can change about a bot run from the environment: ASHFRONT_BOT_SEED_OFFSET (default 0, as CI
/// runs it) shifts every level's seed, so the bot meets other chances; ASHFRONT_BOT_LEVELS ("Assault 29,Assault 32",
/// or a mode alone for all its levels) plays only those.
/// </summary>
internal static class BotRunSettings
{
    public static int SeedOffset { get; } = ReadOffset();

    private static readonly string[] Levels = (Environment.GetEnvironmentVariable("ASHFRONT_BOT_LEVELS") ?? "")
        .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Whether the run plays <paramref name="level"/> of <paramref name="scene"/>: every level when no filter is set.</summary>
    public static bool Plays(string scene, int level) =>
        Levels.Length == 0 || Levels.Any(l => l == scene || l == $"{scene} {level}");

    private static int ReadOffset()
    {
        var text = Environment.GetEnvironmentVariable("ASHFRONT_BOT_SEED_OFFSET");
        if (string.IsNullOrEmpty(text)) return 0;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int offset)
            ? offset
            : throw new InvalidOperationException($"ASHFRONT_BOT_SEED_OFFSET must be a whole number, not \"{text}\".");
    }
}
