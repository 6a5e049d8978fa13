namespace Ashfront.Platform.UI;

/// <summary>What a menu can be told to do without a pointer: move the focus, press the focused button, go back.</summary>
public enum UiCommand
{
    Up,
    Down,
    Left,
    Right,
    Press,
    Back,
}
