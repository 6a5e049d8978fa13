using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.UI;

/// <summary>Fades and locks a whole UI subtree: its alpha multiplies every child's, and it can refuse input.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Whether the subtree is drawn. One that is not drawn keeps working: its buttons still answer taps and
    /// hotkeys (on-screen controls kept for touch while the player is on the keyboard).
    /// </summary>
    public bool Drawn { get; set; } = true;
    public bool TakesPointer { get; set; } = true;

    /// <summary>
    /// The subtree is switched off but still drawn, at <see cref="Alpha"/>, while it fades out. Being off, it
    /// takes no input and nothing in it runs; only its looks linger.
    /// </summary>
    public bool FadingOut { get; set; }
}
