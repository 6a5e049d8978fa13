/*
 * Holds the key on the first tick, waits while Elapsed grows by each frame's length, then releases
 * it and finishes.
 */
using Ashfront.Platform.Input;

namespace Ashfront.Automation.Steps;

/// <summary><c>hold NAME S</c>: the key stays down for S seconds of real frame time.</summary>
public sealed class HoldStep : ScriptStep
{
    private bool _held;

    public HoldStep(int line, string text, Key key, float seconds)
        : base(line, text)
    {
        Key = key;
        Seconds = seconds;
    }

    public Key Key { get; }
    public float Seconds { get; }

    protected override void Begin() => _held = false;

    protected override StepResult Tick(ScriptContext context)
    {
        if (!_held)
        {
            context.Input.HoldKey(Key);
            _held = true;
            return StepResult.Running;
        }
        // For 0.05 s at 1/60 s a frame, the fourth tick releases, three frames after the press.
        if (Elapsed < Seconds - Timing.Tolerance) return StepResult.Running;
        context.Input.ReleaseKey(Key);
        return StepResult.Done;
    }
}
