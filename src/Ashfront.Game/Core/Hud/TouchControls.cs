using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Core.Hud;

/// <summary>
/// Draws the on-screen controls only while the player plays by touch, and the small key hints otherwise. A
/// press on one of the controls is a touch; a key, a mouse look or a shot with the captured mouse hands the
/// screen back to the keyboard. Hidden controls stay where they are and keep working: their hotkeys still
/// answer, and a touch on one both works and brings them back.
/// </summary>
public sealed class TouchControls : Component
{
    private readonly List<Button> _controls = new();
    private readonly List<CanvasGroup> _groups = new();

    /// <summary>Whether the touch controls are drawn; off until a touch is seen.</summary>
    public bool Touching { get; private set; }

    /// <summary>The key hints drawn instead of the controls.</summary>
    public CanvasGroup? KeyHints { get; set; }

    /// <summary>Marks a control as touch-only: drawn through a group on its own object, so its activation stays its owner's.</summary>
    public void AddControl(Button control)
    {
        var group = control.SceneObject.Get<CanvasGroup>() ?? control.SceneObject.Add<CanvasGroup>();
        group.Drawn = Touching;
        _controls.Add(control);
        _groups.Add(group);
    }

    protected override void OnActivated() => Present();

    protected override void OnFrame()
    {
        bool touched = false;
        for (int i = 0; i < _controls.Count; i++)
            touched |= _controls[i].IsPressed;
        if (touched) Use(touch: true);
        else if (DesktopInput()) Use(touch: false);
    }

    private bool DesktopInput()
    {
        var input = Input;
        bool captured = input.CursorLocked && !Engine.Ui.PointerWhileCursorLocked;
        if ((input.CursorLocked && input.RawMouseDelta != System.Numerics.Vector2.Zero) || (captured && input.WasPressedRaw(MouseButton.Left)))
            return true;
        for (int k = 1; k < (int)Key.Count; k++)
            if (input.WasPressedRaw((Key)k)) return true;
        return false;
    }

    private void Use(bool touch)
    {
        if (touch == Touching) return;
        Touching = touch;
        Present();
    }

    private void Present()
    {
        for (int i = 0; i < _groups.Count; i++) _groups[i].Drawn = Touching;
        if (KeyHints is { } hints) hints.Drawn = !Touching;
    }
}
