namespace Ashfront.Automation.Steps;

/// <summary><c>quit</c>: ends the run here; the steps after it are not run.</summary>
public sealed class QuitStep : ScriptStep
{
    public QuitStep(int line, string text)
        : base(line, text)
    {
    }

    protected override StepResult Tick(ScriptContext context)
    {
        context.Engine.Quit();
        return StepResult.Done;
    }
}
