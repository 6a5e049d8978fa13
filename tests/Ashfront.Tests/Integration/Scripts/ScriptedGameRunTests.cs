/*
 * Tests what a caller of the program sees from a scripted run: exit code, standard error, the
 * files left behind and the startup errors. `Options` writes the script text to a file and builds
 * the launch options, and `Run` creates the host, runs it and disposes it. Runs that cannot start
 * are tested on `GameHostFactory.Create` alone, which must throw before there is a host to run.
 */
using Ashfront.Cli;
using Ashfront.Hosting;
using Ashfront.Tests.App.Automation;

namespace Ashfront.Tests.Integration.Scripts;

/// <summary>The program as the command line builds it, headless, with a script and a data folder of its own.</summary>
[Collection(ProcessEnvironmentGroup.Name)]
public sealed class ScriptedGameRunTests : IDisposable
{
    private readonly ScriptRunFolder _run = new("ashfront-run-");

    public void Dispose() => _run.Dispose();

    private string DataDirectory => _run.DataDirectory;

    private LaunchOptions Options(string script, string? scene = null, int level = 1)
    {
        // The script lies in the run's folder, not in the data folder, so writing it does not
        // create the data folder whose absence the display test checks. The file name is fixed, so
        // a second call within one test overwrites the first script.
        var path = Path.Combine(_run.Folder, "run.script");
        File.WriteAllText(path, script);
        return new LaunchOptions { Headless = true, DataDirectory = DataDirectory, ScriptPath = path, Scene = scene, Level = level, NoAds = true };
    }

    private static (int Code, string Error) Run(LaunchOptions options)
    {
        // The host is disposed on return, so callers read the log and preferences only after it
        // has shut down.
        using var host = GameHostFactory.Create(options);
        return ScriptRunFolder.Run(host);
    }

    [Fact]
    public void A_script_that_passes_exits_0_and_leaves_the_log_and_preferences_in_the_data_folder()
    {
        var (code, error) = Run(Options("expect scene Splash\nuntil scene Menu 10\nexpect screen MAIN_MENU\nexpect status BEGIN\nwait 0.5"));

        Assert.Equal((ExitCodes.Success, ""), (code, error));
        Assert.Contains("Script passed", File.ReadAllText(Path.Combine(DataDirectory, RunLog.FileName)), StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(DataDirectory, "prefs.db")));
    }

    [Fact]
    public void A_failing_step_exits_1_with_its_line_and_reason_on_standard_error()
    {
        var (code, error) = Run(Options("until scene Menu 10\n\nexpect screen PAUSE\nwait 5"));

        Assert.Equal(ExitCodes.ScriptFailed, code);
        Assert.Equal("line 3: expect screen PAUSE: the screen is MAIN_MENU, expected PAUSE", error.Trim());
    }

    [Fact]
    public void A_level_scene_chosen_on_the_command_line_starts_in_play()
    {
        var (code, error) = Run(Options("expect scene Zombie\nexpect status GAME_PLAY\nwait 1", scene: "Zombie", level: 1));

        Assert.Equal((ExitCodes.Success, ""), (code, error));
    }

    [Theory]
    [InlineData("wait 1\nexpect screen MAIN_MENUU", null, ExitCodes.ScriptFailed, "line 2: expect screen MAIN_MENUU: no screen is named 'MAIN_MENUU'")]
    [InlineData("until scene Lobby 5", null, ExitCodes.ScriptFailed, "line 1: until scene Lobby 5: no scene is named 'Lobby'")]
    [InlineData("wait 1", "Lobby", ExitCodes.StartupFailed, "There is no scene named 'Lobby'. Scenes: Splash, Menu")]
    [InlineData("wait 1", "Zombie", ExitCodes.StartupFailed, "Zombie has levels 1 to 36; --level 37", 37)]
    [InlineData("wait 1", "TDM", ExitCodes.StartupFailed, "TDM has levels 1 to 1; --level 2", 2)]
    public void A_run_that_cannot_start_says_why_before_any_frame(string script, string? scene, int exitCode, string message, int level = 1)
    {
        // `Run` is never reached, so the error must come from creating the host. Script mistakes
        // carry `ScriptFailed`, while a bad scene or level carries `StartupFailed`.
        var e = Assert.Throws<StartupException>(() => GameHostFactory.Create(Options(script, scene, level)));

        Assert.Equal(exitCode, e.ExitCode);
        // Only the start is compared, so the message may go on, as with the list of scenes after
        // "Splash, Menu".
        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_windowed_run_without_a_display_says_what_to_do_and_touches_nothing()
    {
        // Environment variables belong to the whole process, so both are saved here and restored
        // in the `finally` block even when an assertion fails. Tests in the same xUnit collection
        // do not run in parallel with this one.
        var saved = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        Environment.SetEnvironmentVariable("DISPLAY", null);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        try
        {
            var e = Assert.Throws<StartupException>(() => GameHostFactory.Create(Options("wait 1") with { Headless = false }));

            Assert.Equal(ExitCodes.StartupFailed, e.ExitCode);
            Assert.Contains("--headless", e.Message, StringComparison.Ordinal);
            Assert.Contains("xvfb-run", e.Message, StringComparison.Ordinal);
            // Startup has to fail before the data folder is created.
            Assert.False(Directory.Exists(DataDirectory));
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", saved.Item1);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", saved.Item2);
        }
    }
}
