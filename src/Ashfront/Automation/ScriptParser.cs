/*
 * Turns script text into typed steps by way of one shared step reader. Whole scripts enter through
 * Parse, which strips comments and blank lines and gathers the syntax errors; a caller with a
 * single line uses ParseLine, which strips nothing and lets the first error through. Both end in
 * ParseStep, which splits the line into words, picks the step by its first word and hands the
 * arguments to small converters. Each converter returns a usable value or throws
 * StepSyntaxException, so a step is only built from arguments that passed. No state is kept
 * between calls.
 */
using System.Globalization;
using System.Numerics;
using Ashfront.Automation.Steps;

namespace Ashfront.Automation;

/// <summary>
/// Reads a script: one step a line, <c>#</c> starts a comment. Every argument is checked here, so a bad
/// line fails before the game starts; all bad lines are reported together.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Without a vocabulary, ScriptVocabulary.Any stands in. Text with no steps gives an empty
    /// script, not an error.
    /// </summary>
    public static Script Parse(string text, ScriptVocabulary? vocabulary = null)
    {
        vocabulary ??= ScriptVocabulary.Any;
        var steps = new List<ScriptStep>();
        var errors = new List<ScriptError>();
        // Splitting at the line feed alone is enough for Windows line ends too, as the Trim below
        // removes the carriage return.
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            // The first # cuts the line wherever it stands, even inside a word, so no argument can
            // contain one: "tap Play#2" is read as "tap Play".
            int hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            try
            {
                // Numbers count from 1 and include blank and comment lines, so they match what an
                // editor shows.
                steps.Add(ParseStep(i + 1, line, vocabulary));
            }
            catch (StepSyntaxException e)
            {
                // Only syntax errors are collected, and the loop goes on to the next line; any
                // other exception ends the parse at once.
                errors.Add(new ScriptError(i + 1, line, e.Message));
            }
        }
        // One bad line is enough to withhold the whole script, however many steps were read.
        if (errors.Count > 0) throw new ScriptParseException(errors);
        return new Script(steps);
    }

    /// <summary>One step as a script line writes it (no comment); a bad line throws <see cref="StepSyntaxException"/>.</summary>
    internal static ScriptStep ParseLine(int number, string line, ScriptVocabulary? vocabulary = null) =>
        ParseStep(number, line, vocabulary ?? ScriptVocabulary.Any);

    /// <summary>
    /// The line must hold at least one word, since an empty one would fail on the slice below
    /// rather than as a syntax error. Step words are matched by exact case.
    /// </summary>
    private static ScriptStep ParseStep(int number, string line, ScriptVocabulary vocabulary)
    {
        // A null separator splits at any white space, and dropping empty entries lets runs of
        // blanks count as one. There is no quoting, so an argument cannot contain a space.
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var args = words.AsSpan(1);
        switch (words[0])
        {
            case "wait":
                Expect(args, 1, "wait SECONDS");
                return new WaitStep(number, line, Seconds(args[0], allowZero: true));
            case "tap":
            case "click":
                if (args.Length is < 1 or > 2) throw new StepSyntaxException($"expected {words[0]} HANDLER [ARG]");
                // Both words build the same step and differ only in missIsFine, which is true for
                // click.
                return new TapStep(number, line, new TapTarget(args[0], args.Length == 2 ? args[1] : null), missIsFine: words[0] == "click");
            case "locate":
                if (args.Length is < 2 or > 3) throw new StepSyntaxException("expected locate HANDLER [ARG] FILE");
                // The file is the last word, so the optional argument sits between: two words are
                // handler and file, three are handler, argument and file.
                return new LocateStep(number, line, new TapTarget(args[0], args.Length == 3 ? args[1] : null), FilePath(args[^1]));
            case "key":
                Expect(args, 1, "key NAME");
                return new KeyStep(number, line, ScriptKeys.Parse(args[0]));
            case "hold":
                Expect(args, 2, "hold NAME SECONDS");
                return new HoldStep(number, line, ScriptKeys.Parse(args[0]), Seconds(args[1], allowZero: false));
            case "fire":
                Expect(args, 1, "fire SECONDS");
                return new FireStep(number, line, Seconds(args[0], allowZero: false));
            case "look":
                Expect(args, 2, "look DX DY");
                return new LookStep(number, line, new Vector2(Number(args[0]), Number(args[1])));
            case "expect":
                // This form has to be tried first, because Query below refuses "pref". The length
                // test lets a bare "expect" reach the usage message instead of an index error.
                if (args.Length > 0 && args[0] == "pref")
                {
                    Expect(args, 3, "expect pref KEY VALUE");
                    return new ExpectPrefStep(number, line, args[1], Integer(args[2]));
                }
                Expect(args, 2, "expect screen|status|scene NAME, or expect pref KEY VALUE");
                var expected = Query(args[0]);
                return new ExpectStep(number, line, expected, Name(expected, args[1], vocabulary));
            case "until":
                Expect(args, 3, "until screen|status|scene NAME SECONDS");
                var awaited = Query(args[0]);
                return new UntilStep(number, line, awaited, Name(awaited, args[1], vocabulary), Seconds(args[2], allowZero: true));
            case "kill-enemies":
                Expect(args, 0, "kill-enemies");
                return new KillEnemiesStep(number, line);
            case "hurt-player":
                Expect(args, 1, "hurt-player AMOUNT");
                float amount = Number(args[0]);
                if (amount <= 0) throw new StepSyntaxException($"the damage must be more than 0, not {ScriptExcerpt.Of(args[0], ScriptExcerpt.WordLength)}");
                return new HurtPlayerStep(number, line, amount);
            case "bot":
                Expect(args, 1, "bot on|off");
                return new BotStep(number, line, OnOff(args[0]));
            case "ad":
                Expect(args, 1, "ad close|skip");
                return args[0] switch
                {
                    "close" => new AdStep(number, line, skip: false),
                    "skip" => new AdStep(number, line, skip: true),
                    _ => throw new StepSyntaxException($"expected ad close or ad skip, not ad {ScriptExcerpt.Of(args[0], ScriptExcerpt.WordLength)}"),
                };
            case "screenshot":
                Expect(args, 1, "screenshot FILE");
                return new ScreenshotStep(number, line, FilePath(args[0]));
            case "check":
                Expect(args, 0, "check");
                return new CheckStep(number, line);
            case "quit":
                Expect(args, 0, "quit");
                return new QuitStep(number, line);
            default:
                throw new StepSyntaxException($"unknown step {ScriptExcerpt.Quoted(words[0])}");
        }
    }

    /// <summary>
    /// Checks only for characters the platform bars from paths; whether the file or its folder
    /// exists is not looked at here.
    /// </summary>
    private static string FilePath(string word) =>
        word.IndexOfAny(Path.GetInvalidPathChars()) < 0 ? word : throw new StepSyntaxException($"{ScriptExcerpt.Quoted(word)} is not a file path");

    private static void Expect(ReadOnlySpan<string> args, int count, string usage)
    {
        if (args.Length != count) throw new StepSyntaxException($"expected {usage}");
    }

    private static ScriptQuery Query(string word) => word switch
    {
        "screen" => ScriptQuery.Screen,
        "status" => ScriptQuery.Status,
        "scene" => ScriptQuery.Scene,
        _ => throw new StepSyntaxException($"expected screen, status or scene, not {ScriptExcerpt.Quoted(word)}"),
    };

    /// <summary>
    /// A null set from the vocabulary means names of that kind are not restricted. Otherwise an
    /// unknown name is refused, with the known ones sorted so that the message is the same each
    /// time.
    /// </summary>
    private static string Name(ScriptQuery query, string name, ScriptVocabulary vocabulary)
    {
        var known = vocabulary.NamesFor(query);
        if (known is null || known.Contains(name)) return name;
        var sorted = known.ToList();
        sorted.Sort(StringComparer.Ordinal);
        throw new StepSyntaxException($"no {query.ToString().ToLowerInvariant()} is named {ScriptExcerpt.Quoted(name)} (known: {string.Join(", ", sorted)})");
    }

    private static bool OnOff(string word) => word switch
    {
        "on" => true,
        "off" => false,
        _ => throw new StepSyntaxException($"expected on or off, not {ScriptExcerpt.Quoted(word)}"),
    };

    /// <summary>
    /// Zero passes only where the caller allows it: "wait 0" is valid, "hold W 0" is not.
    /// </summary>
    private static float Seconds(string word, bool allowZero)
    {
        float value = Number(word);
        if (value < 0 || (!allowZero && value == 0))
            throw new StepSyntaxException($"the time must be {(allowZero ? "0 or more" : "more than 0")} seconds, not {ScriptExcerpt.Of(word, ScriptExcerpt.WordLength)}");
        return value;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot on every machine, and "1,5" is refused.
    /// The finite test is needed because TryParse accepts "NaN" and turns "1e40" into infinity.
    /// </summary>
    private static float Number(string word)
    {
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
            throw new StepSyntaxException($"{ScriptExcerpt.Quoted(word)} is not a number");
        return value;
    }

    /// <summary>
    /// Takes digits with an optional leading sign, so "-3" passes while "3.0" and 2147483648, one
    /// above the int range, are refused.
    /// </summary>
    private static int Integer(string word)
    {
        if (!int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            throw new StepSyntaxException($"{ScriptExcerpt.Quoted(word)} is not a whole number");
        return value;
    }
}
