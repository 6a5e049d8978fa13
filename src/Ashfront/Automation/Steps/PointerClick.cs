using System.Numerics;
using Ashfront.Platform.UI;

namespace Ashfront.Automation.Steps;

/// <summary>
/// A click through the input layer: the pointer to the button's centre and pressed for a frame, released the
/// next. A press that the button did not take (something drawn over it, or it went away) is a miss.
/// </summary>
internal sealed class PointerClick
{
    private Button? _button;
    private Vector2 _point;
    private bool _released;

    public bool Active => _button is not null;

    public void Start(ScriptContext context, Button button)
    {
        _button = button;
        _released = false;
        _point = context.Engine.Ui.CenterInWindow(button);
        context.Input.MovePointer(_point);
        context.Input.PressPointer();
    }

    public StepResult Advance(ScriptContext context)
    {
        if (_button is not { } button) return StepResult.Done;
        if (!_released)
        {
            context.Input.ReleasePointer();
            _released = true;
            if (!button.IsAlive || !button.IsPressed)
            {
                Reset();
                return StepResult.Fail($"the click at ({_point.X:0}, {_point.Y:0}) did not reach the button; something else took it");
            }
            return StepResult.Running;
        }
        Reset();
        return StepResult.Done;
    }

    public void Reset() => _button = null;
}
