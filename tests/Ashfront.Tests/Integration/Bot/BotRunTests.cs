/*
 * Boots a level with a fixed seed, hands it to the playing bot and steps the engine until the game
 * status changes or a limit is reached. The mission test plays its levels in parallel, gathers one
 * result for each and fails with a list of those not won. The survival test follows the wave
 * number inside its stop condition instead. Both write their table before asserting, so a failed
 * run still leaves its figures.
 */
using System.Globalization;
using System.Text;
using Ashfront.Game.Core;
using Ashfront.Game.Gameplay.Waves;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Bot;
using Ashfront.Tests.Game.Core;
using Xunit.Abstractions;

namespace Ashfront.Tests.Integration.Bot;

/// <summary>
/// The bot plays every mission to its end headless, and survival to its fifth wave. Each run writes its
/// table of game-time results to the test output and to bot-times-MODE.md beside the test assembly.
/// </summary>
[Trait("Category", "BotRun")]
public class BotRunTests(ITestOutputHelper output)
{
    private const float FrameSeconds = 1f / 30f;

    private static GameRig Boot(string scene, int level)
    {
        // Every run of a level meets the same chances, so a table of times can be reproduced.
        var rig = new GameRig();
        // With no offset, Zombie level 3 gets 6 * 1000 + 3 = 6003 and Assault level 3 gets 7003,
        // so modes whose names differ in length don't share a seed. It is set before the boot, so
        // that chances drawn while the level is built repeat as well.
        rig.Engine.PlayRandom.Seed(scene.Length * 1000 + level + BotRunSettings.SeedOffset);
        rig.Host.FrameSeconds = FrameSeconds;
        GameScenes.Register(rig.Engine);
        GameStartup.Boot(rig.Engine, new GameStartOptions { StartScene = scene, Level = level, NoAds = true });
        rig.Host.Step(2);
        PlayingBot.For(rig.Engine).Enabled = true;
        return rig;
    }

    [BotRunTheory]
    [InlineData("Zombie")]
    [InlineData("Assault")]
    public void The_bot_completes_every_mission(string scene)
    {
        var table = new StringBuilder();
        table.AppendLine(CultureInfo.InvariantCulture, $"| {scene} level | enemies | time limit | bot time (s) | time left | stars |");
        table.AppendLine("|---:|---:|---:|---:|---:|---:|");
        // Each level has an engine of its own, so the levels play side by side; the table keeps their order.
        var levels = Enumerable.Range(1, 36).Where(level => BotRunSettings.Plays(scene, level)).ToArray();
        // Each worker writes only the slot of its own index, so no lock is needed and the rows
        // follow level order whichever level ends first. If the filter leaves no level, the table
        // has just its heading and the test passes.
        var results = new LevelResult[levels.Length];
        Parallel.For(0, levels.Length, i => results[i] = Play(scene, levels[i]));
        var failures = new List<string>();
        foreach (var r in results)
        {
            if (!r.Won) failures.Add($"{scene} {r.Level}: {r.Status} with {r.EnemiesLeft} enemies left after {r.Took:0} s");
            // Limit, time left and stars are filled in for Assault alone; other modes get dashes.
            string timed = scene == "Assault" ? $"{r.Limit:0} | {F(r.Took)} | {r.TimeLeft} | {r.Stars}" : $"– | {F(r.Took)} | – | –";
            table.AppendLine(CultureInfo.InvariantCulture, $"| {r.Level} | {r.Enemies} | {timed} |{(r.Won ? "" : " lost")}");
        }
        Report(scene, table);
        Assert.Empty(failures);
    }

    private static LevelResult Play(string scene, int level)
    {
        using var rig = Boot(scene, level);
        var run = GameManager.CONTROLLER!.CurrentLevel;
        // Read before the run, because the same property is read again afterwards for the enemies
        // left.
        int enemies = run.RemainingEnemies;
        float start = rig.Engine.Clock.Time;
        rig.Host.RunUntil(() => rig.Game.gameStatus != GAME_STATUS.GAME_PLAY, 600f);
        // The status is awaited past the ending delay, so that delay is taken off to leave the
        // playing time.
        float took = rig.Engine.Clock.Time - start - GameController.EndingDelay;
        return new LevelResult(level, enemies, run.LevelTime, took, rig.Game.gameStatus, run.RemainingEnemies,
            rig.Game.levelRemainingTime, rig.Game.levelStars);
    }

    private sealed record LevelResult(int Level, int Enemies, float Limit, float Took, GAME_STATUS Status, int EnemiesLeft,
        int TimeLeft, int Stars)
    {
        /// <summary>
        /// Anything but SUCCESS counts as lost, including a level still in GAME_PLAY at the limit.
        /// </summary>
        public bool Won => Status == GAME_STATUS.SUCCESS;
    }

    [BotRunFact]
    public void The_bot_survives_to_the_fifth_wave()
    {
        if (!BotRunSettings.Plays("Survival", 1)) return;
        using var rig = Boot("Survival", 1);
        var driver = rig.Engine.FindObjectOfType<ZombieWeavesManager>()!;
        float start = rig.Engine.Clock.Time;
        var reached = new StringBuilder("| survival wave | reached at (s) |\n|---:|---:|\n");
        int wave = 0;
        rig.Host.RunUntil(() =>
        {
            // The condition also records: a row is added when the number differs from the last one
            // seen, starting from 0.
            if (driver.waveNumber != wave)
            {
                wave = driver.waveNumber;
                reached.AppendLine(CultureInfo.InvariantCulture, $"| {wave} | {F(rig.Engine.Clock.Time - start)} |");
            }
            return wave >= 5 || rig.Game.gameStatus != GAME_STATUS.GAME_PLAY;
        }, 900f);
        Report("Survival", reached);
        // The run can also stop because the game ended, so reaching the wave is not enough: play
        // must still be going on.
        Assert.Equal(GAME_STATUS.GAME_PLAY, rig.Game.gameStatus);
        Assert.Equal(5, driver.waveNumber);
    }

    private void Report(string mode, StringBuilder table)
    {
        output.WriteLine(table.ToString());
        File.WriteAllText(Path.Combine(AppContext.BaseDirectory, $"bot-times-{mode}.md"), table.ToString());
    }

    private static string F(float seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture);
}
