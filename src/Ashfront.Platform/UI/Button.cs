using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.UI;

/// <summary>
/// A tappable element. Its look follows the pointer (normal, hover, pressed, disabled tints on
/// <see cref="Target"/>); a tap, its <see cref="Hotkey"/> or Enter while it has keyboard focus calls <see cref="Tap"/>.
/// </summary>
public sealed class Button : Component
{
    public TapBinding? Tap { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the button's state; the image on the same object when not set.</summary>
    public Graphic? Target { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(1.12f, 1.12f, 1.12f);
    public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f);
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.7f);

    /// <summary>The rim drawn round the target while the pointer is over the button; clear for none.</summary>
    public Color HoverOutline { get; set; } = Color.Clear;

    /// <summary>The ring drawn round the button while it has the keyboard focus, so Enter never acts unseen.</summary>
    public Color FocusRing { get; set; } = new(1f, 0.78f, 0.3f);

    /// <summary>A key that presses the button while it is shown; <see cref="Key.None"/> for none.</summary>
    public Key Hotkey { get; set; }

    /// <summary>Escape taps the shown back button of the canvas that has the keys.</summary>
    public bool IsBack { get; set; }

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }
    public bool HasFocus { get; internal set; }

    /// <summary>Binds the tap to a named handler, so scripts can say <c>tap OnPlayButton</c>.</summary>
    public Button OnTap(string handler, Action call, string? argument = null)
    {
        Tap = new TapBinding(handler, argument, call);
        return this;
    }

    /// <summary>Calls the tap as the pointer would (flipping a toggle on the same object first), if the button is interactable.</summary>
    public bool Click()
    {
        if (!Interactable || !IsLive) return false;
        var toggle = SceneObject.Get<Toggle>();
        if (Tap is null && toggle is null) return false;
        Press(toggle);
        return true;
    }

    internal void Press() => Press(SceneObject.Get<Toggle>());

    private void Press(Toggle? toggle)
    {
        if (toggle is not null && toggle.IsLive) toggle.IsOn = !toggle.IsOn;
        Tap?.Call();
    }

    /// <summary>The tint for the current state.</summary>
    public Color CurrentTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered || HasFocus ? HoverTint : NormalTint;
}
