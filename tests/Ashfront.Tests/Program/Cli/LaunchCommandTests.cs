/*
 * Checks the command line from raw arguments to the options handed to the game's start, and the
 * exit code and text that come back. The nested Launch helper builds a LaunchCommand around a fake
 * start that records its options, and captures both output streams. Tests then compare the
 * recorded options as a whole, or check that none were recorded because the arguments were refused
 * or only help was asked for.
 */
using Ashfront.Automation.Monkey;
using System.CommandLine;
using Ashfront.Cli;
using Ashfront.Hosting;

namespace Ashfront.Tests.Program.Cli;

public class LaunchCommandTests
{
    private sealed class Launch
    {
        /// <summary>
        /// Stays null until the command calls the launch function, so null proves that nothing was
        /// started. A second Invoke on the same helper overwrites it.
        /// </summary>
        public LaunchOptions? Options { get; private set; }
        public StringWriter Output { get; } = new();
        public StringWriter Error { get; } = new();

        public int Invoke(Func<LaunchOptions, int> launch, params string[] args)
        {
            var command = new LaunchCommand(options =>
            {
                // Recorded before the launch function runs, so the options are kept even when that
                // function throws.
                Options = options;
                return launch(options);
            });
            return command.Invoke(args, new InvocationConfiguration { Output = Output, Error = Error });
        }

        public int Invoke(params string[] args) => Invoke(_ => 0, args);
    }

    [Fact]
    public void Options_reach_the_launch_with_their_values()
    {
        // The script must be a file that exists, since a missing path is refused while parsing;
        // hence a real temporary file, deleted in the finally block.
        var script = Path.GetTempFileName();
        try
        {
            var launch = new Launch();
            int code = launch.Invoke("--headless", "--data-dir", "/tmp/ashfront-test", "--scene", "Zombie", "--level", "4", "--script", script, "--no-ads", "--window", "1920x1080");

            Assert.Equal(0, code);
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

        // Comparing with an object that sets only the data directory pins every other option to
        // the default of LaunchOptions itself.
        Assert.Equal(new LaunchOptions { DataDirectory = "/tmp/ashfront-test" }, launch.Options);
    }

    [Fact]
    public void The_monkey_takes_a_seed_and_plays_ten_thousand_steps_unless_told_otherwise()
    {
        var launch = new Launch();

        launch.Invoke("--data-dir", "/tmp/ashfront-test", "--headless", "--monkey", "7");
        Assert.Equal((7, MonkeySteps.DefaultSteps), (launch.Options!.MonkeySeed, launch.Options.MonkeySteps));

        // A negative seed starts with a dash like an option name, but must still be read as the
        // value of --monkey.
        launch.Invoke("--data-dir", "/tmp/ashfront-test", "--monkey", "-3", "--monkey-steps", "500");
        Assert.Equal((-3, 500), (launch.Options!.MonkeySeed, launch.Options.MonkeySteps));
    }

    [Fact]
    public void Help_lists_every_option_and_launches_nothing()
    {
        var launch = new Launch();

        Assert.Equal(0, launch.Invoke("--help"));

        Assert.Null(launch.Options);
        foreach (var option in new[] { "--headless", "--data-dir", "--scene", "--level", "--script", "--no-ads", "--window", "--monkey", "--monkey-steps" })
            Assert.Contains(option, launch.Output.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--level 0", "--level must be a whole number, 1 or more, not '0'")]
    [InlineData("--level two", "not 'two'")]
    [InlineData("--script /no/such/script.txt", "/no/such/script.txt")]
    [InlineData("--fly", "--fly")]
    [InlineData("--window 1920", "--window must be WIDTHxHEIGHT")]
    [InlineData("--window 10x10", "not '10x10'")]
    [InlineData("--monkey seven", "seven")]
    [InlineData("--monkey 1 --monkey-steps 0", "--monkey-steps must be a whole number, 1 or more, not '0'")]
    public void Bad_arguments_are_refused_before_anything_starts(string args, string mentioned)
    {
        var launch = new Launch();

        // Splitting at spaces turns "--level 0" into two arguments, so a row cannot hold a value
        // that itself contains a space.
        int code = launch.Invoke(args.Split(' '));

        Assert.NotEqual(0, code);
        // A non-zero code alone could also come from a failed start; null options show that the
        // refusal came before the launch.
        Assert.Null(launch.Options);
        Assert.Contains(mentioned, launch.Error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_start_that_cannot_happen_prints_what_to_do_and_returns_its_exit_code()
    {
        var launch = new Launch();

        // The exception is thrown inside the launch function. The command must catch it, print its
        // message to the error stream and return the startup code instead of letting it escape to
        // the caller.
        int code = launch.Invoke(_ => throw new StartupException("No display: use --headless, or run under xvfb-run."), "--data-dir", "/tmp/x");

        Assert.Equal(ExitCodes.StartupFailed, code);
        Assert.Contains("--headless", launch.Error.ToString(), StringComparison.Ordinal);
        Assert.Contains("xvfb-run", launch.Error.ToString(), StringComparison.Ordinal);
    }
}
