using Ashfront.Automation.Steps;

namespace Ashfront.Automation;

/// <summary>A parsed script's steps, in order; a failure is reported as its line and reason.</summary>
public sealed class ScriptSteps : IStepSource
{
    private readonly Script _script;
    private int _index;

    public ScriptSteps(Script script)
    {
        _script = script;
    }

    public bool CrashIsFailure => false;

    public ScriptStep? NextStep(ScriptContext context) => _index < _script.Steps.Count ? _script.Steps[_index++] : null;

    public string? AfterStep(ScriptStep passed, ScriptContext context) => null;

    public string Describe(ScriptError failure) => failure.ToString();
}
