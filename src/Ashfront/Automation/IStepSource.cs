using Ashfront.Automation.Steps;

namespace Ashfront.Automation;

/// <summary>Where a runner's steps come from: a script's lines in order, or steps drawn one at a time as the game goes.</summary>
public interface IStepSource
{
    /// <summary>The step to run next, or null when there are no more.</summary>
    ScriptStep? NextStep(ScriptContext context);

    /// <summary>Called after each step that passed; a reason stops the run as a failure of that step.</summary>
    string? AfterStep(ScriptStep passed, ScriptContext context);

    /// <summary>What standard error says about a failed run.</summary>
    string Describe(ScriptError failure);

    /// <summary>Whether an exception out of the game is this run's failure (exit 1) rather than a crash.</summary>
    bool CrashIsFailure { get; }
}
