using Ashfront.Platform.UI;

namespace Ashfront.Automation.Steps;

/// <summary>A click through the input layer: pointer to the button's centre and pressed for a frame, released the next.</summary>
internal sealed class PointerClick
{
    private int _phase;

    public bool Active => _phase > 0;

    public void Start(ScriptContext context, Button button)
    {
        context.Input.MovePointer(context.Engine.Ui.CenterInWindow(button));
        context.Input.PressPointer();
        _phase = 1;
    }

    /// <summary>True once the release has reached the game.</summary>
    public bool Advance(ScriptContext context)
    {
        switch (_phase)
        {
            case 1:
                context.Input.ReleasePointer();
                _phase = 2;
                return false;
            case 2:
                _phase = 0;
                return true;
            default:
                return false;
        }
    }

    public void Reset() => _phase = 0;
}
