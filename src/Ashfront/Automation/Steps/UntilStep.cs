namespace Ashfront.Automation.Steps;

/// <summary><c>until screen|status|scene NAME S</c>: waits for the screen, status or scene to become NAME, at most S seconds.</summary>
public sealed class UntilStep : ScriptStep
{
    public UntilStep(int line, string text, ScriptQuery query, string name, float seconds)
        : base(line, text)
    {
        Query = query;
        Name = name;
        Seconds = seconds;
    }

    public ScriptQuery Query { get; }
    public string Name { get; }
    public float Seconds { get; }

    protected override StepResult Tick(ScriptContext context)
    {
        var actual = context.Read(Query);
        if (actual == Name) return StepResult.Done;
        if (Elapsed < Seconds - Timing.Tolerance) return StepResult.Running;
        return StepResult.Fail($"still not there after {Seconds:0.###} s: {ExpectStep.Mismatch(Query, actual, Name)}");
    }
}
