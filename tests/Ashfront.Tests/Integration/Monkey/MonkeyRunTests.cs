/*
 * Starts hosts with a monkey seed and step count, runs them to their end and checks the exit code,
 * the error text, the steps drawn and the replay script written on a failure. Start prepares the
 * data folder and runs the host for both Run and Replay, which differ in where the steps come
 * from. Every run gets a folder of its own, so nothing saved by one reaches the next. Faults are
 * planted on purpose, either as a bad saved value or as a component that throws.
 */
using Ashfront.Automation.Monkey;
using Ashfront.Cli;
using Ashfront.Game.Core;
using Ashfront.Hosting;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.Storage;
using Ashfront.Tests.App.Automation;

namespace Ashfront.Tests.Integration.Monkey;

/// <summary>The monkey as the command line starts it: headless, on a data folder of its own with ads that always fill.</summary>
public sealed class MonkeyRunTests
{
    private const int Steps = 400;

    /// <summary>
    /// The lines are copied and the replay file is read while the host and its folder still exist,
    /// as both are disposed on return. A run that wrote no replay file gives an empty string.
    /// </summary>
    private static (int Code, string Error, IReadOnlyList<string> Lines, string Replay) Run(int seed, int steps, Action<string>? prepare = null)
    {
        using var run = new ScriptRunFolder("ashfront-monkey-");
        var (code, error, host) = Start(run, new LaunchOptions { Headless = true, DataDirectory = run.DataDirectory, MonkeySeed = seed, MonkeySteps = steps }, prepare);
        using (host)
        {
            var monkey = Assert.IsType<MonkeySteps>(host.Script!.Source);
            string replay = Path.Combine(run.DataDirectory, $"monkey-{seed}.txt");
            return (code, error, monkey.Lines.ToList(), File.Exists(replay) ? File.ReadAllText(replay) : "");
        }
    }

    /// <summary>
    /// The script runs in a new folder, so the caller must pass the same preparation as in the
    /// recorded run for the failure to come back.
    /// </summary>
    private static (int Code, string Error) Replay(string script, Action<string> prepare)
    {
        using var run = new ScriptRunFolder("ashfront-replay-");
        string path = Path.Combine(run.Folder, "replay.txt");
        File.WriteAllText(path, script);
        var (code, error, host) = Start(run, new LaunchOptions { Headless = true, DataDirectory = run.DataDirectory, ScriptPath = path }, prepare);
        host.Dispose();
        return (code, error);
    }

    /// <summary>
    /// The ads and the saved data must be in place before the host is created on that folder. The
    /// host is returned still open, and the caller disposes it.
    /// </summary>
    private static (int Code, string Error, AppHost Host) Start(ScriptRunFolder run, LaunchOptions options, Action<string>? prepare)
    {
        run.UseAlwaysFillingAds();
        prepare?.Invoke(run.DataDirectory);
        var host = GameHostFactory.Create(options);
        var (code, error) = ScriptRunFolder.Run(host);
        return (code, error, host);
    }

    /// <summary>A fault of the game: it throws in its second second.</summary>
    private sealed class Thrower : Component
    {
        private int _frames;

        protected internal override void OnFrame()
        {
            // The equality makes it throw on the 90th frame alone, not on the frames after it.
            if (++_frames == 90) throw new InvalidOperationException("the game broke");
        }
    }

    private static void NegativeCash(string data)
    {
        // The store is closed on leaving this method, before the host opens the same folder.
        using var prefs = new SqlitePreferenceStore(data, new Log());
        prefs.SetInt(AppConstants.TOTAL_STARS, -5);
    }

    [Fact]
    public void A_short_run_plays_every_step_and_passes()
    {
        var (code, error, lines, _) = Run(seed: 5, Steps);

        Assert.Equal((ExitCodes.Success, ""), (code, error));
        Assert.Equal(Steps, lines.Count);
        Assert.Contains(lines, l => l.StartsWith("click ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_same_seed_draws_the_same_steps_and_another_seed_others()
    {
        // Each run starts from a fresh folder, so the seed is the only thing that differs between
        // them.
        var first = Run(seed: 11, Steps).Lines;
        var again = Run(seed: 11, Steps).Lines;
        var other = Run(seed: 12, Steps).Lines;

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void A_script_and_the_monkey_together_are_refused_as_a_bad_start()
    {
        using var run = new ScriptRunFolder("ashfront-monkey-");

        // The script file is never written; the message checked below names both options, so the
        // refusal has to be about the pair and not about a missing file.
        var e = Assert.Throws<StartupException>(() => GameHostFactory.Create(new LaunchOptions
        {
            Headless = true,
            DataDirectory = run.DataDirectory,
            ScriptPath = Path.Combine(run.Folder, "any.txt"),
            MonkeySeed = 1,
        }));

        Assert.Equal(ExitCodes.StartupFailed, e.ExitCode);
        Assert.Contains("--script and --monkey", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_exception_out_of_the_game_is_a_broken_invariant_with_its_report_not_a_crash()
    {
        using var run = new ScriptRunFolder("ashfront-monkey-");
        run.UseAlwaysFillingAds();
        using var host = GameHostFactory.Create(new LaunchOptions { Headless = true, DataDirectory = run.DataDirectory, MonkeySeed = 9, MonkeySteps = Steps });
        // The component has to be added between creating the host and running it, so this test
        // can't go through Run.
        host.Engine.Scenes.Kept.CreateObject("Thrower").Add<Thrower>();

        var (code, error) = ScriptRunFolder.Run(host);

        Assert.Equal(ExitCodes.ScriptFailed, code);
        // The step is left open in the pattern, because the frame that throws may fall in any
        // step; the seed and the total are fixed.
        Assert.Matches(@"^monkey seed 9, step \d+ of 400: .+: the game threw InvalidOperationException: the game broke", error);
    }

    [Fact]
    public void A_broken_invariant_exits_1_with_the_seed_the_step_and_a_script_that_replays_it()
    {
        var (code, error, lines, replay) = Run(seed: 3, Steps, NegativeCash);

        Assert.Equal(ExitCodes.ScriptFailed, code);
        var report = error.Trim().Split('\n');
        // The cash is already -5 when play begins, so the check after the very first step fails
        // and the report holds a single step.
        Assert.Equal($"monkey seed 3, step 1 of {Steps}: {lines[0]}: the cash (TOTAL_STARS) is -5, below 0", report[0]);
        Assert.Equal("# the last 1 steps, as a script (steps 1 to 1):", report[1]);
        Assert.Equal(lines[0], report[2]);
        Assert.StartsWith("# every step from the start with its checks, to replay with --script on a fresh data folder: ", report[3], StringComparison.Ordinal);
        // The file holds a heading, the step and its check. Line endings are evened out so the
        // comparison holds on every platform.
        Assert.Equal($"# monkey seed 3: steps 1 to 1, each followed by the checks the monkey made after it\n{lines[0]}\ncheck\n", replay.ReplaceLineEndings("\n"));

        var (replayCode, replayError) = Replay(replay, NegativeCash);
        Assert.Equal((ExitCodes.ScriptFailed, "line 3: check: the cash (TOTAL_STARS) is -5, below 0"), (replayCode, replayError.Trim()));
    }
}
