namespace Ashfront.Automation.Steps;

/// <summary><c>kill-enemies</c>: every live enemy takes lethal damage through the kit's damage path.</summary>
public sealed class KillEnemiesStep : ScriptStep
{
    public KillEnemiesStep(int line, string text)
        : base(line, text)
    {
    }

    protected override StepResult Tick(ScriptContext context)
    {
        context.Target.KillEnemies();
        return StepResult.Done;
    }
}
