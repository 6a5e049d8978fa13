/*
 * Reads the queried name once and passes or fails in that same tick, whereas UntilStep keeps
 * polling.
 */
namespace Ashfront.Automation.Steps;

/// <summary><c>expect screen|status|scene NAME</c>: passes when the screen, status or loaded scene is NAME now.</summary>
public sealed class ExpectStep : ScriptStep
{
    public ExpectStep(int line, string text, ScriptQuery query, string name)
        : base(line, text)
    {
        Query = query;
        Name = name;
    }

    public ScriptQuery Query { get; }
    public string Name { get; }

    protected override StepResult Tick(ScriptContext context)
    {
        var actual = context.Read(Query);
        // The comparison is case-sensitive, and a null reading fails.
        return actual == Name ? StepResult.Done : StepResult.Fail(Mismatch(Query, actual, Name));
    }

    /// <summary>
    /// UntilStep reuses this text; a null screen gives "the screen is (none), expected Menu".
    /// </summary>
    internal static string Mismatch(ScriptQuery query, string? actual, string expected) =>
        $"the {query.ToString().ToLowerInvariant()} is {actual ?? "(none)"}, expected {expected}";
}
