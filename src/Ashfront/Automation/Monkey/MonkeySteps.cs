using System.Globalization;
using System.Text;
using Ashfront.Automation.Steps;

namespace Ashfront.Automation.Monkey;

/// <summary>
/// The monkey as a runner's step source: it draws each step from what the game offers, runs it through the
/// script machinery and checks the invariants after it. A broken one fails that step; the report gives the
/// seed, the step and the steps before it as a script, and the whole run as a script file.
/// </summary>
public sealed class MonkeySteps : IStepSource
{
    public const int DefaultSteps = 10_000;
    public const int ReportedSteps = 50;

    private const string CheckLine = "check";

    private readonly MonkeyMoves _moves;
    private readonly MonkeyChecks _checks;
    private readonly ScriptVocabulary _vocabulary;
    private readonly List<string> _lines = new();
    private readonly string? _scriptFolder;

    /// <param name="scriptFolder">Where a failed run writes its whole script; null writes none.</param>
    public MonkeySteps(int seed, int steps, MonkeyChecks checks, ScriptVocabulary vocabulary, string? scriptFolder)
    {
        Seed = seed;
        Steps = steps;
        _moves = new MonkeyMoves(seed);
        _checks = checks;
        _vocabulary = vocabulary;
        _scriptFolder = scriptFolder;
    }

    public int Seed { get; }
    public int Steps { get; }

    /// <summary>Every step drawn so far, as script lines.</summary>
    public IReadOnlyList<string> Lines => _lines;

    public bool CrashIsFailure => true;

    public ScriptStep? NextStep(ScriptContext context)
    {
        if (_lines.Count >= Steps) return null;
        string line = _moves.Next(context, _checks.Probe);
        _lines.Add(line);
        return ScriptParser.ParseLine(_lines.Count, line, _vocabulary);
    }

    public string? AfterStep(ScriptStep passed, ScriptContext context) => _checks.Check(context);

    public string Describe(ScriptError failure)
    {
        var report = new StringBuilder();
        report.AppendLine(CultureInfo.InvariantCulture, $"monkey seed {Seed}, step {failure.Line} of {Steps}: {failure.Step}: {failure.Reason}");
        int first = Math.Max(0, failure.Line - ReportedSteps);
        report.AppendLine(CultureInfo.InvariantCulture, $"# the last {failure.Line - first} steps, as a script (steps {first + 1} to {failure.Line}):");
        for (int i = first; i < failure.Line && i < _lines.Count; i++) report.AppendLine(_lines[i]);
        if (WriteWholeScript(failure.Line) is { } path)
            report.AppendLine(CultureInfo.InvariantCulture, $"# every step from the start with its checks, to replay with --script on a fresh data folder: {path}");
        return report.ToString().TrimEnd();
    }

    private string? WriteWholeScript(int upTo)
    {
        if (_scriptFolder is null) return null;
        string path = Path.Combine(_scriptFolder, $"monkey-{Seed}.txt");
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"# monkey seed {Seed}: steps 1 to {upTo}, each followed by the checks the monkey made after it");
        for (int i = 0; i < upTo && i < _lines.Count; i++)
        {
            text.AppendLine(_lines[i]);
            text.AppendLine(CheckLine);
        }
        try
        {
            File.WriteAllText(path, text.ToString());
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
