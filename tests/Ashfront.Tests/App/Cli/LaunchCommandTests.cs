/*
 * Runs the command line through LaunchCommand with a callback that records the parsed options
 * instead of starting the game. Each test then looks at three things: the exit code, the recorded
 * options and the text written to the output or error writer. Options that stay null prove that
 * the callback was never reached, which is how help and refused arguments are told apart from a
 * real launch. Tests that name a script or replay create a temporary file first, because a path
 * that does not exist is refused.
 */
using System.CommandLine;
using Ashfront.Automation.Monkey;
using Ashfront.Cli;
using Ashfront.Hosting;

namespace Ashfront.Tests.App.Cli;

public class LaunchCommandTests
{
    /// <summary>
    /// Holds what one or more invocations leave behind. Options is overwritten by each launch,
    /// while both writers keep adding text, so a test that reads messages should use a fresh
    /// instance.
    /// </summary>
    private sealed class Launch
    {
        public LaunchOptions? Options { get; private set; }
        public StringWriter Output { get; } = new();
        public StringWriter Error { get; } = new();

        public int Invoke(Func<LaunchOptions, int> launch, params string[] args)
        {
            // The options are stored before the inner callback runs, so they are kept even when
            // that callback throws.
            var command = new LaunchCommand(options =>
            {
                Options = options;
                return launch(options);
            });
            return command.Invoke(args, new InvocationConfiguration { Output = Output, Error = Error });
        }

        /// <summary>
        /// Stands for a launch that succeeds: the callback returns 0, and any other exit code must
        /// come from LaunchCommand itself.
        /// </summary>
        public int Invoke(params string[] args) => Invoke(_ => 0, args);
    }

    [Fact]
    public void Options_reach_the_launch_with_their_values()
    {
        // GetTempFileName also creates the file, which --script needs in order to be accepted.
        var script = Path.GetTempFileName();
        try
        {
            var launch = new Launch();
            int code = launch.Invoke("--headless", "--data-dir", "/tmp/ashfront-test", "--scene", "Zombie", "--level", "4", "--script", script, "--no-ads", "--window", "1920x1080", "--verbose");

            Assert.Equal(0, code);
            // The whole object is compared by value, so an option that also changed some unrelated
            // property would fail here. The single --window argument must fill both width and
            // height.
            Assert.Equal(new LaunchOptions
            {
                Headless = true,
                DataDirectory = "/tmp/ashfront-test",
                Scene = "Zombie",
                Level = 4,
                ScriptPath = script,
                NoAds = true,
                WindowWidth = 1920,
                WindowHeight = 1080,
                Verbose = true,
            }, launch.Options);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void Defaults_are_a_window_at_the_splash_on_level_one_with_ads()
    {
        var launch = new Launch();
        launch.Invoke("--data-dir", "/tmp/ashfront-test");

        // Only the folder was given, so everything else must match what a fresh LaunchOptions
        // holds.
        Assert.Equal(new LaunchOptions { DataDirectory = "/tmp/ashfront-test" }, launch.Options);
    }

    [Fact]
    public void The_monkey_takes_a_seed_and_plays_ten_thousand_steps_unless_told_otherwise()
    {
        var launch = new Launch();

        launch.Invoke("--data-dir", "/tmp/ashfront-test", "--headless", "--monkey", "7");
        Assert.Equal((7, MonkeySteps.DefaultSteps), (launch.Options!.MonkeySeed, launch.Options.MonkeySteps));

        // A seed may be negative: -3 must be read as the value of --monkey and not as another
        // option. The second launch replaces the options recorded by the first.
        launch.Invoke("--data-dir", "/tmp/ashfront-test", "--monkey", "-3", "--monkey-steps", "500");
        Assert.Equal((-3, 500), (launch.Options!.MonkeySeed, launch.Options.MonkeySteps));
    }

    [Fact]
    public void Help_lists_every_option_and_launches_nothing()
    {
        var launch = new Launch();

        Assert.Equal(0, launch.Invoke("--help"));

        // Help returns 0 just as a successful launch does, so only the missing options show that
        // nothing was started.
        Assert.Null(launch.Options);
        foreach (var option in new[] { "--headless", "--data-dir", "--scene", "--level", "--script", "--no-ads", "--window", "--monkey", "--monkey-steps", "--replay", "--verbose" })
            Assert.Contains(option, launch.Output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The second value is a part of the expected error text, so a row passes only if the message
    /// names the bad option or value. "10x10" has the right form and is still refused, so the size
    /// is checked as well as the pattern.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--level", "0" }, "--level must be a whole number, 1 or more, not '0'")]
    [InlineData(new[] { "--level", "two" }, "not 'two'")]
    [InlineData(new[] { "--level", "abc" }, "not 'abc'")]
    [InlineData(new[] { "--script", "/no/such/script.txt" }, "/no/such/script.txt")]
    [InlineData(new[] { "--replay", "/no/such/run.replay" }, "/no/such/run.replay")]
    [InlineData(new[] { "--fly" }, "--fly")]
    [InlineData(new[] { "--bogus", "--headless" }, "--bogus")]
    [InlineData(new[] { "--window", "1920" }, "--window must be WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "10x10" }, "not '10x10'")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a folder name")]
    [InlineData(new[] { "--data-dir", " " }, "--data-dir needs a folder name")]
    [InlineData(new[] { "--data-dir" }, "--data-dir")]
    [InlineData(new[] { "--monkey", "seven" }, "seven")]
    [InlineData(new[] { "--monkey", "1", "--monkey-steps", "0" }, "--monkey-steps must be a whole number, 1 or more, not '0'")]
    public void Bad_arguments_are_refused_with_the_cannot_start_code_before_anything_starts(string[] args, string mentioned)
    {
        var launch = new Launch();

        int code = launch.Invoke(args);

        Assert.Equal(ExitCodes.StartupFailed, code);
        // Refusal has to come before the callback, or a bad argument could already have started a
        // run.
        Assert.Null(launch.Options);
        Assert.Contains(mentioned, launch.Error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_reaches_the_launch_and_may_be_played_headless()
    {
        var replay = Path.GetTempFileName();
        try
        {
            var launch = new Launch();
            Assert.Equal(0, launch.Invoke("--data-dir", "/tmp/ashfront-test", "--headless", "--replay", replay, "--verbose"));
            Assert.Equal(new LaunchOptions { DataDirectory = "/tmp/ashfront-test", Headless = true, ReplayPath = replay, Verbose = true }, launch.Options);
        }
        finally
        {
            File.Delete(replay);
        }
    }

    // A replay brings its own level, input and window; an option that would choose them again is refused, not ignored.
    [Theory]
    [InlineData("--script", "FILE")]
    [InlineData("--monkey", "3")]
    [InlineData("--scene", "Zombie")]
    [InlineData("--level", "2")]
    [InlineData("--window", "1920x1080")]
    public void A_replay_is_refused_beside_an_option_that_chooses_the_level_or_the_input(string option, string value)
    {
        var replay = Path.GetTempFileName();
        try
        {
            // Attribute values must be constants, so "FILE" marks the row that needs a real path.
            // Swapping in the existing replay file keeps a missing script from being the reason
            // for the refusal.
            var launch = new Launch();
            int code = launch.Invoke("--data-dir", "/tmp/ashfront-test", "--replay", replay, option, value == "FILE" ? replay : value);

            Assert.Equal(ExitCodes.StartupFailed, code);
            Assert.Null(launch.Options);
            Assert.Contains($"cannot be given with {option}", launch.Error.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(replay);
        }
    }

    /// <summary>
    /// Each row holds the exception, the exit code and a part of the printed text. A
    /// StartupException made without a code yields StartupFailed, while one that carries
    /// ScriptFailed keeps it.
    /// </summary>
    public static TheoryData<Exception, int, string> ErrorsFromTheLaunch => new()
    {
        { new StartupException("No display: use --headless, or run under xvfb-run."), ExitCodes.StartupFailed, "use --headless, or run under xvfb-run" },
        { new StartupException("line 1: jump: unknown step 'jump'", ExitCodes.ScriptFailed), ExitCodes.ScriptFailed, "line 1: jump" },
        // Anything else that escapes the run (closing the log on a full disk) is a crash, not a bad option.
        { new IOException("No space left on device"), ExitCodes.Crashed, "No space left on device" },
    };

    [Theory]
    [MemberData(nameof(ErrorsFromTheLaunch))]
    public void An_error_from_the_launch_is_printed_and_returns_its_exit_code(Exception error, int exitCode, string printed)
    {
        var launch = new Launch();

        // The arguments are valid, so the callback is reached and the exception comes from inside
        // the launch, not from parsing.
        int code = launch.Invoke(_ => throw error, "--data-dir", "/tmp/x");

        Assert.Equal(exitCode, code);
        Assert.Contains(printed, launch.Error.ToString(), StringComparison.Ordinal);
    }
}
