using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.UI;

/// <summary>
/// The root of a UI tree (origin top left, y down). The canvas is always <see cref="ReferenceHeight"/> units
/// tall; its width follows the window's aspect (<see cref="UiSystem.CanvasSize"/>), which is
/// <see cref="ReferenceWidth"/> at 16:9. Higher <see cref="SortOrder"/> draws on top and gets the pointer first.
/// The canvas object itself always covers the whole canvas, whatever its own <see cref="UIRect"/> says.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public int SortOrder { get; set; }

    /// <summary>
    /// While a modal canvas is live, only the topmost modal canvas receives pointer and keys, and the game's
    /// input reads as idle (<see cref="Input.InputState.Blocked"/>).
    /// </summary>
    public bool Modal { get; set; }

    /// <summary>
    /// Whether the arrows and Enter reach this canvas's buttons. A banner over the menus takes clicks but not
    /// the keyboard focus, which stays on the menu beneath it.
    /// </summary>
    public bool TakesFocus { get; set; } = true;

    /// <summary>An advert's canvas: a replay, which shows none, stands in for the pointer resting on it.</summary>
    public bool Advert { get; set; }

    protected internal override void OnActivated() => Engine.Ui.AddCanvas(this);

    protected internal override void OnDeactivated() => Engine.Ui.RemoveCanvas(this);
}
