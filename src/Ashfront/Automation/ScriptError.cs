namespace Ashfront.Automation;

/// <summary>Why a script line was refused or failed: the line number, the step as written and the reason.</summary>
public sealed record ScriptError(int Line, string Step, string Reason)
{
    public override string ToString() =>
        $"line {Line}: {ScriptExcerpt.Of(Step, ScriptExcerpt.StepLength)}: {ScriptExcerpt.Of(Reason, ScriptExcerpt.ReasonLength)}";
}
