/*
 * Takes two ticks, holding the key on the first and releasing it on the second.
 */
using Ashfront.Platform.Input;

namespace Ashfront.Automation.Steps;

/// <summary><c>key NAME</c>: the key is down for one frame and up the next.</summary>
public sealed class KeyStep : ScriptStep
{
    private bool _pressed;

    public KeyStep(int line, string text, Key key)
        : base(line, text)
    {
        Key = key;
    }

    public Key Key { get; }

    protected override void Begin() => _pressed = false;

    protected override StepResult Tick(ScriptContext context)
    {
        if (!_pressed)
        {
            context.Input.HoldKey(Key);
            _pressed = true;
            // Ending the tick here lets Poll report the key as down; a release in the same tick
            // would clear the hold first.
            return StepResult.Running;
        }
        context.Input.ReleaseKey(Key);
        return StepResult.Done;
    }
}
