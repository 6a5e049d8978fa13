using System.Numerics;

namespace Ashfront.Automation.Steps;

/// <summary>
/// <c>fire S</c>: the left mouse button is held for S seconds with the pointer at the window's centre, where
/// the crosshair is; over a menu that is a click in the middle of the screen.
/// </summary>
public sealed class FireStep : ScriptStep
{
    private bool _pressed;
    private bool _released;

    public FireStep(int line, string text, float seconds)
        : base(line, text)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }

    protected override void Begin() => _pressed = _released = false;

    protected override StepResult Tick(ScriptContext context)
    {
        if (!_pressed)
        {
            var display = context.Engine.Display;
            context.Input.MovePointer(new Vector2(display.Width / 2f, display.Height / 2f));
            context.Input.PressPointer();
            _pressed = true;
            return StepResult.Running;
        }
        if (_released) return StepResult.Done;
        if (Elapsed < Seconds - Timing.Tolerance) return StepResult.Running;
        // The release takes a frame of its own, so the next step starts with the button up.
        context.Input.ReleasePointer();
        _released = true;
        return StepResult.Running;
    }
}
