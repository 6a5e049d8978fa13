namespace Ashfront.Automation.Steps;

/// <summary><c>bot on|off</c>: the playing bot takes over the player's input, or hands it back.</summary>
public sealed class BotStep : ScriptStep
{
    public BotStep(int line, string text, bool enabled)
        : base(line, text)
    {
        Enabled = enabled;
    }

    public bool Enabled { get; }

    protected override StepResult Tick(ScriptContext context)
    {
        context.Target.SetBot(Enabled);
        return StepResult.Done;
    }
}
