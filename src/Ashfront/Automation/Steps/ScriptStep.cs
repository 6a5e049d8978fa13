namespace Ashfront.Automation.Steps;

/// <summary>
/// One line of a script. The runner calls <see cref="Advance"/> once a frame while the step is current,
/// the first time in the frame it becomes current; <see cref="Elapsed"/> counts real time from then on.
/// </summary>
public abstract class ScriptStep
{
    private bool _started;

    protected ScriptStep(int line, string text)
    {
        Line = line;
        Text = text;
    }

    public int Line { get; }

    /// <summary>The step as written, without its comment.</summary>
    public string Text { get; }

    /// <summary>Real seconds since the step became current.</summary>
    protected float Elapsed { get; private set; }

    public StepResult Advance(ScriptContext context)
    {
        if (!_started)
        {
            _started = true;
            Elapsed = 0;
            Begin();
        }
        else
        {
            Elapsed += context.FrameSeconds;
        }
        return Tick(context);
    }

    protected virtual void Begin()
    {
    }

    protected abstract StepResult Tick(ScriptContext context);
}
