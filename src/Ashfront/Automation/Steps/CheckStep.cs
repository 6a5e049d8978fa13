namespace Ashfront.Automation.Steps;

/// <summary><c>check</c>: the monkey's invariants hold now (a replayed monkey run checks after every step).</summary>
public sealed class CheckStep : ScriptStep
{
    public CheckStep(int line, string text)
        : base(line, text)
    {
    }

    protected override StepResult Tick(ScriptContext context)
    {
        if (context.Checks is not { } checks) return StepResult.Fail("this run has no checks");
        return checks.Check(context) is { } broken ? StepResult.Fail(broken) : StepResult.Done;
    }
}
