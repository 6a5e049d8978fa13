using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Ashfront.Bench.Micro;
using Ashfront.Bench.Scenarios;

namespace Ashfront.Bench;

/// <summary>
/// The command line: one command per benchmark, <c>micro</c> for every headless one, <c>all</c> (the default)
/// for everything; <c>--seconds S</c> sets the measured stretch of each.
/// </summary>
public sealed class BenchCommand
{
    private readonly Option<float> _seconds = new("--seconds")
    {
        Description = "The measured stretch of each benchmark, in seconds.",
        HelpName = "S",
        DefaultValueFactory = _ => 10,
        CustomParser = ParseSeconds,
        Recursive = true,
    };

    private readonly RootCommand _root = new("Ashfront benchmarks. The headless ones need a Release build; render and level-render need a display (e.g. xvfb-run).");

    public BenchCommand()
    {
        _root.Options.Add(_seconds);
        foreach (var micro in MicroBenchmark.All)
            Add(micro.Name, $"A {micro.Operation}: {micro.Subject}.", new[] { micro });
        Add("micro", "Every headless micro-benchmark.", MicroBenchmark.All);
        Add(RenderBenchmark.Name, "Lit objects drawn by the game's renderer and by a bare raylib loop in one window.", Array.Empty<MicroBenchmark>(), render: true);
        Add(LevelRenderBenchmark.Name, "Each mode's first level in a window with its HUD.", Array.Empty<MicroBenchmark>(), levels: true);
        Add("all", "Every benchmark; the windowed ones are skipped without a display.", MicroBenchmark.All, render: true, levels: true);
        _root.SetAction(parse => Run(MicroBenchmark.All, render: true, levels: true, parse.GetValue(_seconds)));
    }

    /// <summary>Parses and runs; a bad command line is answered with its error, the help and exit code 2.</summary>
    public int Invoke(string[] args)
    {
        var parse = _root.Parse(args);
        int exitCode = parse.Invoke();
        return parse.Errors.Count > 0 ? 2 : exitCode;
    }

    private void Add(string name, string description, IReadOnlyList<MicroBenchmark> micro, bool render = false, bool levels = false)
    {
        var command = new Command(name, description);
        command.SetAction(parse => Run(micro, render, levels, parse.GetValue(_seconds)));
        _root.Subcommands.Add(command);
    }

    private static int Run(IReadOnlyList<MicroBenchmark> micro, bool render, bool levels, float seconds)
    {
        var results = new List<BenchmarkResult>();
        bool measured = micro.Count == 0 || MicroRunner.Run(micro, seconds, results);
        if (render) results.AddRange(RenderBenchmark.Run(seconds));
        if (levels) results.AddRange(LevelRenderBenchmark.Run(seconds));
        ResultTable.Print(results, Console.Out);
        return measured ? 0 : 1;
    }

    private static float ParseSeconds(ArgumentResult result)
    {
        if (result.Tokens.Count == 0) return 10;
        string token = result.Tokens[0].Value;
        if (float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && seconds > 0) return seconds;
        result.AddError($"--seconds must be a positive number, not '{token}'.");
        return 10;
    }
}
