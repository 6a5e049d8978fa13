namespace Ashfront.Automation.Steps;

/// <summary><c>hurt-player N</c>: the player takes N damage through the kit's damage path.</summary>
public sealed class HurtPlayerStep : ScriptStep
{
    public HurtPlayerStep(int line, string text, float amount)
        : base(line, text)
    {
        Amount = amount;
    }

    public float Amount { get; }

    protected override StepResult Tick(ScriptContext context)
    {
        context.Target.HurtPlayer(Amount);
        return StepResult.Done;
    }
}
