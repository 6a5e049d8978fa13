using System.Runtime.CompilerServices;
using Ashfront.Game.Replays;

namespace Ashfront.Tests.Integration.Replays;

/// <summary>
/// Runs recorded by this build and kept in tests/replays. They fail when the simulation changes while
/// <see cref="SimulationVersion.Current"/> stays as it was, which would let players' old replays go astray
/// instead of being refused. After a deliberate change: raise the version, then record them again with
/// ASHFRONT_RERECORD_REPLAYS=1 dotnet test --filter "FullyQualifiedName~PinnedRunTests".
/// </summary>
public class PinnedRunTests
{
    private const string Rerecord = "ASHFRONT_RERECORD_REPLAYS";

    public static TheoryData<string, string, int, float> Runs => new()
    {
        { "zombie-01.replay", "Zombie", 1, 600f },
        { "assault-01.replay", "Assault", 1, 600f },
        // The bot plays a while, then the player stands until the horde has him.
        { "survival.replay", "Survival", 1, 20f },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_pinned_run_still_plays_as_it_was_recorded(string name, string scene, int level, float botSeconds)
    {
        var path = Path.Combine(Folder(), name);
        if (Environment.GetEnvironmentVariable(Rerecord) == "1") Record(path, scene, level, botSeconds);

        Replay replay;
        try
        {
            replay = ReplayFile.Load(path);
        }
        catch (ReplayFormatException e)
        {
            Assert.Fail($"{name} cannot be read ({e.Message}). If the simulation version was raised on purpose, record the pinned runs again with {Rerecord}=1.");
            return;
        }
        var played = RecordedRuns.Play(replay);

        Assert.True(played.Same,
            $"{name} no longer plays as recorded ({played.Difference?.Frame}: {played.Difference?.What}): the simulation changed. " +
            $"Raise SimulationVersion.Current so old replays are refused, then record the pinned runs again with {Rerecord}=1.");
    }

    private static void Record(string path, string scene, int level, float botSeconds)
    {
        var folder = Directory.CreateTempSubdirectory("ashfront-pinned-").FullName;
        try
        {
            var replay = RecordedRuns.Record(folder, scene, level, botSeconds, maxSeconds: 900f);
            ReplayFile.Save(path, replay);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Folder([CallerFilePath] string source = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", "..", "replays"));
}
