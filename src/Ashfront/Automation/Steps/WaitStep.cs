namespace Ashfront.Automation.Steps;

/// <summary><c>wait S</c>: lets S seconds of real frame time pass, whatever the game's time scale.</summary>
public sealed class WaitStep : ScriptStep
{
    public WaitStep(int line, string text, float seconds)
        : base(line, text)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }

    protected override StepResult Tick(ScriptContext context) =>
        Elapsed >= Seconds - Timing.Tolerance ? StepResult.Done : StepResult.Running;
}
