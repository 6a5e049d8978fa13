/*
 * Turns the command line into a BenchRun and carries it out. The constructor hangs the shared
 * options and the subcommands on the root command, and Invoke parses the arguments and starts the
 * chosen action. A benchmark's action collects the option values through Options and hands them to
 * Run with its micro-benchmarks and its Windowed flags; Run gathers the rows in one list, prints
 * them and writes the JSON file. The compare and sounds commands have actions of their own that
 * bypass Run, so the shared options are accepted there but have no effect.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Ashfront.Bench.Micro;
using Ashfront.Bench.Scenarios;
using Ashfront.Bench.Scenarios.Fight;
using Ashfront.Bench.Sound;
using Ashfront.Game.Settings;
using Ashfront.Platform.Rendering;

namespace Ashfront.Bench;

/// <summary>
/// The command line: one command per benchmark, <c>micro</c> for every headless one, <c>all</c> (the default)
/// for everything, and <c>compare</c> for two result files; <c>--seconds S</c> sets the measured stretch of
/// each, <c>--window WxH</c> the windowed runs' size, <c>--render-scale P</c> the game's render scale in them,
/// <c>--json FILE</c> where the figures are written.
/// </summary>
public sealed class BenchCommand
{
    /// <summary>
    /// Recursive lets the option stand after a subcommand as well as before it. The default of 10
    /// is repeated in ParseSeconds, so change both together.
    /// </summary>
    private readonly Option<float> _seconds = new("--seconds")
    {
        Description = "The measured stretch of each benchmark, in seconds.",
        HelpName = "S",
        DefaultValueFactory = _ => 10,
        CustomParser = ParseSeconds,
        Recursive = true,
    };

    private readonly Option<WindowSize> _window = new("--window")
    {
        Description = "The window size of the windowed benchmarks, in pixels.",
        HelpName = "WxH",
        DefaultValueFactory = _ => WindowSize.Default,
        CustomParser = ParseWindow,
        Recursive = true,
    };

    /// <summary>
    /// The help text and ParseRenderScale both read DesktopSettings.RenderScales, so a scale added
    /// there is offered and accepted without a change here.
    /// </summary>
    private readonly Option<int> _renderScale = new("--render-scale")
    {
        Description = "The game's render scale in percent for level-render and fight: " + string.Join(", ", DesktopSettings.RenderScales) + ".",
        HelpName = "P",
        DefaultValueFactory = _ => BenchRun.FullScale,
        CustomParser = ParseRenderScale,
        Recursive = true,
    };

    /// <summary>
    /// Left out, the value stays null and BenchRun.ResultPath builds the path from the command,
    /// window, render scale and quality.
    /// </summary>
    private readonly Option<string?> _json = new("--json")
    {
        Description = "Where the figures are written as JSON (default bench-results/COMMAND-WxH.json).",
        HelpName = "FILE",
        Recursive = true,
    };

    /// <summary>
    /// Run passes this to the fight benchmark only; the other benchmarks ignore it.
    /// </summary>
    private readonly Option<string?> _shots = new("--shots")
    {
        Description = "A folder for a screenshot of each fight and its floor, taken half-way through.",
        HelpName = "DIR",
        Recursive = true,
    };

    /// <summary>
    /// There is no default factory because null has a meaning of its own: the choice of quality is
    /// left to the renderer.
    /// </summary>
    private readonly Option<RenderQuality?> _quality = new("--quality")
    {
        Description = "The game's QUALITY for level-render and fight: LOW, MEDIUM or HIGH (default: the renderer's, LOW on a software one).",
        HelpName = "Q",
        CustomParser = ParseQuality,
        Recursive = true,
    };

    private readonly Option<bool> _overlay = new("--overlay")
    {
        Description = "level-render with the frame-time overlay shown, to measure what it costs.",
        Recursive = true,
    };

    private readonly Option<bool> _split = new("--split")
    {
        Description = "fight with each frame split into its parts (game, world, stretch, each HUD part, swap), waiting for the rasteriser after each.",
        Recursive = true,
    };

    private readonly RootCommand _root = new("Ashfront benchmarks. The headless ones need a Release build; render, level-render and fight need a display (e.g. xvfb-run).");

    public BenchCommand()
    {
        _root.Options.Add(_seconds);
        _root.Options.Add(_window);
        _root.Options.Add(_renderScale);
        _root.Options.Add(_json);
        _root.Options.Add(_shots);
        _root.Options.Add(_overlay);
        _root.Options.Add(_quality);
        _root.Options.Add(_split);
        // Each micro-benchmark goes in as a list of one, so a single one takes the same path
        // through Run as the full list.
        foreach (var micro in MicroBenchmark.All)
            Add(micro.Name, $"A {micro.Operation}: {micro.Subject}.", new[] { micro });
        Add("micro", "Every headless micro-benchmark.", MicroBenchmark.All);
        Add(RenderBenchmark.Name, "Lit objects drawn by the game's renderer and by a bare raylib loop in one window.", Array.Empty<MicroBenchmark>(), Windowed.Render);
        Add(LevelRenderBenchmark.Name, "Each mode's first level in a window with its HUD.", Array.Empty<MicroBenchmark>(), Windowed.Levels);
        Add(FightBenchmark.Name, "Each mode's heaviest fight in a late level, scripted frame by frame, against the floor of one lit full-screen pass and the HUD.",
            Array.Empty<MicroBenchmark>(), Windowed.Fight);
        Add(SceneLoadBenchmark.Name, "Warm loads from the menu into each mode's level, headless.", Array.Empty<MicroBenchmark>(), Windowed.SceneLoad);
        Add(FirstFrameBenchmark.Name, "From the game's process start to its first drawn frame, in a window.", Array.Empty<MicroBenchmark>(), Windowed.FirstFrame);
        Add("all", "Every benchmark; the windowed ones are skipped without a display.", MicroBenchmark.All, Windowed.All);
        // The root's own action serves a command line without a subcommand. It passes the name
        // "all", so the default result file is named as for the all command.
        _root.SetAction(parse => Run(Options(parse, "all"), MicroBenchmark.All, Windowed.All));
        // These two take arguments of their own and make no BenchRun, so they are built apart from
        // Add.
        _root.Subcommands.Add(CompareCommand());
        _root.Subcommands.Add(SoundsCommand());
    }

    /// <summary>The runs beside the micro-benchmarks; all but the scene load need a window.</summary>
    [Flags]
    private enum Windowed
    {
        /// <summary>
        /// The values are powers of two, one bit per run, so they combine: Levels | Fight is 6, and
        /// HasFlag finds both in it.
        /// </summary>
        None = 0,
        Render = 1,
        Levels = 2,
        Fight = 4,
        SceneLoad = 8,
        FirstFrame = 16,
        /// <summary>
        /// A new run must be added here too, or the all command and the bare root command leave it
        /// out.
        /// </summary>
        All = Render | Levels | Fight | SceneLoad | FirstFrame,
    }

    /// <summary>Parses and runs; a bad command line is answered with its error, the help and exit code 2.</summary>
    public int Invoke(string[] args)
    {
        var parse = _root.Parse(args);
        int exitCode = parse.Invoke();
        // A parse error gives 2 whatever the library returned for it, which keeps it apart from
        // the 1 of a run whose micro-benchmarks gave no figures.
        return parse.Errors.Count > 0 ? 2 : exitCode;
    }

    /// <summary>
    /// The name serves twice: as the word typed on the command line and, through the captured
    /// variable, as the command recorded in the result file and its default name.
    /// </summary>
    private void Add(string name, string description, IReadOnlyList<MicroBenchmark> micro, Windowed windowed = Windowed.None)
    {
        var command = new Command(name, description);
        command.SetAction(parse => Run(Options(parse, name), micro, windowed));
        _root.Subcommands.Add(command);
    }

    /// <summary>
    /// The arguments are positional and must follow BenchRun's parameter order. Overlay and split
    /// are both bool, so swapping them would still compile.
    /// </summary>
    private BenchRun Options(ParseResult parse, string command) =>
        new(command, parse.GetValue(_seconds), parse.GetValue(_window), parse.GetValue(_renderScale), parse.GetValue(_json), parse.GetValue(_shots),
            parse.GetValue(_overlay), parse.GetValue(_quality), parse.GetValue(_split));

    private static Command CompareCommand()
    {
        var before = new Argument<string>("A") { Description = "The earlier result file." };
        var after = new Argument<string>("B") { Description = "The later result file." };
        var command = new Command("compare", "Prints the change of every figure from result file A to result file B.") { before, after };
        command.SetAction(parse =>
        {
            try
            {
                // Both arguments are required, so a missing one is a parse error and this action
                // does not run; that is what the null-forgiving marks rest on.
                ResultComparison.Print(ResultFile.Read(parse.GetValue(before)!), ResultFile.Read(parse.GetValue(after)!), Console.Out);
                return 0;
            }
            catch (InvalidDataException e)
            {
                // ResultFile.Read turns a missing or malformed file into this exception with the
                // path in its message, so the message alone tells the user which file failed.
                Console.Error.WriteLine(e.Message);
                return 2;
            }
        });
        return command;
    }

    private static Command SoundsCommand()
    {
        // DIR may be left out, in which case null reaches SoundBenchmark.Run.
        var folder = new Argument<string?>("DIR") { Description = $"Where the wave files go (default {SoundBenchmark.DefaultFolder}).", Arity = ArgumentArity.ZeroOrOne };
        var command = new Command(SoundBenchmark.Name, "Generates every sound, times the long ones, writes them as wave files and prints their peaks, loudness over time, spectra and loop seams.") { folder };
        command.SetAction(parse =>
        {
            ResultTable.Print(SoundBenchmark.Run(parse.GetValue(folder)).ToList(), Console.Out);
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Runs the micro-benchmarks first, then the flagged runs in a fixed order, all adding to the
    /// same list, so the table and the JSON file hold the rows in that order.
    /// </summary>
    private static int Run(BenchRun run, IReadOnlyList<MicroBenchmark> micro, Windowed windowed)
    {
        var results = new List<BenchmarkResult>();
        // An empty list counts as measured, so a command with windowed runs only skips MicroRunner
        // and still returns 0.
        bool measured = micro.Count == 0 || MicroRunner.Run(micro, run.Seconds, results);
        if (windowed.HasFlag(Windowed.Render)) results.AddRange(RenderBenchmark.Run(run.Seconds, run.Window));
        if (windowed.HasFlag(Windowed.Levels)) results.AddRange(LevelRenderBenchmark.Run(run.Seconds, run.Window, run.RenderScale, run.Overlay, run.Quality));
        if (windowed.HasFlag(Windowed.Fight)) results.AddRange(FightBenchmark.Run(run.Seconds, run.Window, run.RenderScale, run.Shots, run.Quality, run.Split));
        if (windowed.HasFlag(Windowed.SceneLoad)) results.AddRange(SceneLoadBenchmark.Run());
        if (windowed.HasFlag(Windowed.FirstFrame)) results.AddRange(FirstFrameBenchmark.Run(run.Window));
        // Printing comes before writing, so the figures are already on the screen if the file
        // cannot be written.
        ResultTable.Print(results, Console.Out);
        // The time and the machine load are taken here, after the benchmarks, and so describe the
        // end of the run.
        new ResultFile(run.Command, run.WindowDescription, DateTimeOffset.UtcNow, ResultFile.MachineLoad(), results).Write(run.ResultPath);
        Console.WriteLine($"Figures written to {Path.GetFullPath(run.ResultPath)}");
        // Only the micro-benchmarks decide between 0 and 1; rows missing from a windowed run do
        // not change the exit code.
        return measured ? 0 : 1;
    }

    private static float ParseSeconds(ArgumentResult result)
    {
        if (result.Tokens.Count == 0) return 10;
        string token = result.Tokens[0].Value;
        // The invariant culture makes "0.5" mean a half under every locale. The test for more than
        // zero turns away "0" and "-3", and "NaN" as well, since comparisons with it are false.
        if (float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && seconds > 0) return seconds;
        result.AddError($"--seconds must be a positive number, not '{token}'.");
        // The error keeps the benchmark from starting, so the value returned after it only
        // satisfies the signature. The other parsers do the same.
        return 10;
    }

    private static int ParseRenderScale(ArgumentResult result)
    {
        if (result.Tokens.Count == 0) return BenchRun.FullScale;
        string token = result.Tokens[0].Value;
        // NumberStyles.None takes digits only, so a sign, a space or a decimal point is refused
        // before the list of scales is consulted.
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out int scale) && DesktopSettings.RenderScales.Contains(scale)) return scale;
        result.AddError($"--render-scale must be one of {string.Join(", ", DesktopSettings.RenderScales)}, not '{token}'.");
        return BenchRun.FullScale;
    }

    private static RenderQuality? ParseQuality(ArgumentResult result)
    {
        if (result.Tokens.Count == 0) return null;
        string token = result.Tokens[0].Value;
        // A null from RenderQualities.Parse means the word was not recognised and falls through to
        // the error.
        if (RenderQualities.Parse(token) is { } quality) return quality;
        result.AddError($"--quality must be LOW, MEDIUM or HIGH, not '{token}'.");
        return null;
    }

    private static WindowSize ParseWindow(ArgumentResult result)
    {
        if (result.Tokens.Count == 0) return WindowSize.Default;
        string token = result.Tokens[0].Value;
        if (WindowSize.TryParse(token, out var size)) return size;
        // The smallest height is half the smallest width, while the largest is the same both ways.
        result.AddError($"--window must be WIDTHxHEIGHT between {WindowSize.Smallest}x{WindowSize.Smallest / 2} and {WindowSize.Largest}x{WindowSize.Largest}, not '{token}'.");
        return WindowSize.Default;
    }
}
