/*
 * Turns the argument array into a LaunchOptions value and passes it to the callback given to the
 * constructor, whose return value becomes the exit code. The constructor registers the options,
 * validators and action on the root command; Invoke then parses, and runs that action only when
 * there are no parse errors. Custom parsers and validators report bad input by adding errors to
 * the result, so a refused line never reaches the callback. Exceptions thrown during the launch
 * are turned into a message on the error writer and an exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Ashfront.Automation.Monkey;
using Ashfront.Hosting;

namespace Ashfront.Cli;

/// <summary>The command line: its options, their checks and the help text. It hands the launch to a callback.</summary>
public sealed class LaunchCommand
{
    private readonly Option<bool> _headless = new("--headless")
    {
        Description = "Run without a window on simulated frames of 1/60 s, as fast as possible.",
    };

    private readonly Option<string?> _dataDir = new("--data-dir")
    {
        Description = $"Folder for settings and the log (default: ${DataDirectoryResolver.EnvironmentVariable}, else $XDG_DATA_HOME/ashfront, else ~/.local/share/ashfront).",
        HelpName = "DIR",
    };

    /// <summary>
    /// The name is passed on as typed; no parser or validator here compares it with the list in the
    /// description.
    /// </summary>
    private readonly Option<string?> _scene = new("--scene")
    {
        Description = "Start in this scene (Splash, Menu, Zombie, Assault, TDM, Survival), set up as the menus would lead there.",
        HelpName = "NAME",
    };

    private readonly Option<int> _level = new("--level")
    {
        Description = "The level chosen for a level scene.",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
        CustomParser = ParseLevel,
    };

    private readonly Option<FileInfo> _script = new("--script")
    {
        Description = "Run an automation script; the run exits 0 when every step passed, 1 otherwise.",
        HelpName = "FILE",
    };

    /// <summary>
    /// Nullable so that an absent option reads as null, which stays distinct from a seed of 0.
    /// </summary>
    private readonly Option<int?> _monkey = new("--monkey")
    {
        Description = "Play random input from what each screen offers, checking the game after every step; the run exits 1 with a replay script when a check breaks.",
        HelpName = "SEED",
    };

    private readonly Option<int> _monkeySteps = new("--monkey-steps")
    {
        Description = $"How many steps the monkey plays (default {MonkeySteps.DefaultSteps}).",
        HelpName = "N",
        DefaultValueFactory = _ => MonkeySteps.DefaultSteps,
        CustomParser = ParseMonkeySteps,
    };

    private readonly Option<FileInfo> _replay = new("--replay")
    {
        Description = "Play a recorded run back exactly; headless, check that it ends as recorded (exit 1 with the first frame that differs).",
        HelpName = "FILE",
    };

    private readonly Option<bool> _noAds = new("--no-ads")
    {
        Description = "Show no advertisements.",
    };

    /// <summary>
    /// The 1280x720 default also appears in the description and twice in ParseWindow, so change
    /// them together.
    /// </summary>
    private readonly Option<(int Width, int Height)> _window = new("--window")
    {
        Description = "Size of the game window in pixels, e.g. 1920x1080 (default 1280x720).",
        HelpName = "WxH",
        DefaultValueFactory = _ => (1280, 720),
        CustomParser = ParseWindow,
    };

    private readonly Option<bool> _verbose = new("--verbose")
    {
        Description = "Show the diagnostic lines on standard error too (the log file always has them).",
    };

    private readonly RootCommand _root = new("Ashfront: a first-person shooter.");

    public LaunchCommand(Func<LaunchOptions, int> launch)
    {
        // A path that names no existing file becomes a parse error here, so the launch callback is
        // not reached with it.
        _script.AcceptExistingOnly();
        _replay.AcceptExistingOnly();
        _dataDir.Validators.Add(RefuseBlankFolder);

        _root.Options.Add(_headless);
        _root.Options.Add(_dataDir);
        _root.Options.Add(_scene);
        _root.Options.Add(_level);
        _root.Options.Add(_script);
        _root.Options.Add(_monkey);
        _root.Options.Add(_monkeySteps);
        _root.Options.Add(_replay);
        _root.Options.Add(_noAds);
        // This check sits on the root command because it compares several options, which a
        // validator on a single option is not set up to do.
        _root.Validators.Add(RefuseReplayWithOthers);
        _root.Options.Add(_window);
        _root.Options.Add(_verbose);
        _root.SetAction(parse =>
        {
            try
            {
                // Read runs inside the try as well, so a failure while resolving the data folder
                // is also reported and given an exit code.
                return launch(Read(parse));
            }
            catch (StartupException e)
            {
                // A startup failure prints only its message and chooses its own exit code; this
                // catch must stay ahead of the general one, which prints the whole exception.
                parse.InvocationConfiguration.Error.WriteLine(e.Message);
                return e.ExitCode;
            }
            catch (Exception e)
            {
                // Whatever escapes the run (closing the window, the store or the log included) is a crash, not a bad option.
                parse.InvocationConfiguration.Error.WriteLine($"The game stopped on an unexpected error: {e}");
                return ExitCodes.Crashed;
            }
        });
    }

    /// <summary>
    /// Parses and runs; help is answered here without launching, and a line that does not parse is refused
    /// with its errors and the cannot-start exit code.
    /// </summary>
    public int Invoke(string[] args, InvocationConfiguration? configuration = null)
    {
        var parse = _root.Parse(args);
        if (parse.Errors.Count == 0) return parse.Invoke(configuration);
        var error = configuration?.Error ?? Console.Error;
        foreach (var problem in parse.Errors) error.WriteLine(problem.Message);
        error.WriteLine("Run with --help to list the options.");
        return ExitCodes.StartupFailed;
    }

    private static void RefuseBlankFolder(OptionResult result)
    {
        // The resolver treats a blank folder as not given, so without this check --data-dir ""
        // would silently fall through to the environment or the home folder.
        if (result.Tokens.Count == 1 && string.IsNullOrWhiteSpace(result.Tokens[0].Value))
            result.AddError("--data-dir needs a folder name, not an empty one.");
    }

    // A replay brings its own level and input; anything else that chooses them would be ignored, so it is refused.
    private void RefuseReplayWithOthers(CommandResult result)
    {
        if (result.GetResult(_replay) is null) return;
        // Level and window have default values, so they can have a result even when not typed;
        // Implicit tells the two apart. With --replay alone nothing is refused, while adding
        // --level 1 is, although 1 is the default.
        foreach (var other in new Option[] { _script, _monkey, _scene, _level, _window })
            if (result.GetResult(other) is { Implicit: false })
                result.AddError($"--replay plays a recorded run with its own level, input and window size; it cannot be given with {other.Name}.");
    }

    private static int ParseLevel(ArgumentResult result)
    {
        if (result.Tokens.Count == 0) return 1;
        string token = result.Tokens[0].Value;
        // NumberStyles.None admits digits only, so "+3", "-1" and " 3" fail to parse, as does a
        // number too large for an int; "0" parses but fails the lower bound.
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out int level) && level >= 1) return level;
        result.AddError($"--level must be a whole number, 1 or more, not '{token}'.");
        // The value only satisfies the signature: the error just added makes Invoke return before
        // the launch.
        return 1;
    }

    private static int ParseMonkeySteps(ArgumentResult result)
    {
        if (result.Tokens.Count == 0) return MonkeySteps.DefaultSteps;
        string token = result.Tokens[0].Value;
        // Follows the same rules as ParseLevel: plain digits, at least 1, and no overflow.
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out int steps) && steps >= 1) return steps;
        result.AddError($"--monkey-steps must be a whole number, 1 or more, not '{token}'.");
        return MonkeySteps.DefaultSteps;
    }

    private static (int, int) ParseWindow(ArgumentResult result)
    {
        if (result.Tokens.Count == 0) return (1280, 720);
        string token = result.Tokens[0].Value;
        // Only a lowercase x separates the sides: "1920X1080" stays one part and "1x2x3" gives
        // three, so both are refused. The bounds are inclusive and each side has its own, so
        // "320x240" passes but "240x320" does not.
        var parts = token.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= 320 && h >= 240 && w <= 7680 && h <= 4320)
            return (w, h);
        result.AddError($"--window must be WIDTHxHEIGHT in pixels, from 320x240 to 7680x4320, not '{token}'.");
        return (1280, 720);
    }

    /// <summary>
    /// Called from the root action, after parsing has succeeded. File options become full paths, or
    /// null when absent, and the data folder is always resolved to a path, even without --data-dir.
    /// </summary>
    private LaunchOptions Read(ParseResult parse) => new()
    {
        Headless = parse.GetValue(_headless),
        DataDirectory = DataDirectoryResolver.Resolve(parse.GetValue(_dataDir)),
        Scene = parse.GetValue(_scene),
        Level = parse.GetValue(_level),
        ScriptPath = parse.GetValue(_script)?.FullName,
        MonkeySeed = parse.GetValue(_monkey),
        MonkeySteps = parse.GetValue(_monkeySteps),
        ReplayPath = parse.GetValue(_replay)?.FullName,
        NoAds = parse.GetValue(_noAds),
        WindowWidth = parse.GetValue(_window).Width,
        WindowHeight = parse.GetValue(_window).Height,
        Verbose = parse.GetValue(_verbose),
    };
}
