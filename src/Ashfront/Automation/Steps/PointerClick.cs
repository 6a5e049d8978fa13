using System.Numerics;
using Ashfront.Platform.UI;

namespace Ashfront.Automation.Steps;

/// <summary>
/// A click through the input layer: the pointer to the button's centre and pressed for a frame, released the
/// next. A press that the shown button did not take (something drawn over it) is a miss; a button that went
/// away under the press (its screen or ad replaced in that frame) is not, as a finger would land on the new one.
/// </summary>
internal sealed class PointerClick
{
    private Button? _button;
    private Vector2 _point;
    private bool _released;

    /// <summary>A press that something else took counts as a click all the same (it lands where it lands).</summary>
    public bool MissIsFine { get; init; }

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
            if (button.IsAlive && !button.IsPressed && !MissIsFine)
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
