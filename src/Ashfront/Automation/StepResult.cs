namespace Ashfront.Automation;

/// <summary>What a step says after a frame: still at work, passed, or failed with a reason.</summary>
public readonly record struct StepResult(StepState State, string? Reason)
{
    public static readonly StepResult Running = new(StepState.Running, null);
    public static readonly StepResult Done = new(StepState.Done, null);

    public static StepResult Fail(string reason) => new(StepState.Failed, reason);
}
