using System.Numerics;
using Ashfront.Platform.Input;

namespace Ashfront.Platform.UI;

/// <summary>
/// Keys for the UI: hotkeys tap the topmost shown button that answers them, arrows move the focus among the
/// buttons of the topmost canvas that has any, Enter taps the focused button and Escape the back button.
/// A key a hotkey took does nothing else that press. The pad stands in for the arrows, Enter and Escape (<see cref="UiPadKeys"/>).
/// </summary>
internal sealed class UiKeyboard
{
    private static readonly Key[] Arrows = { Key.Up, Key.Down, Key.Left, Key.Right };
    private static readonly Vector2[] ArrowDirections = { new(0, -1), new(0, 1), new(-1, 0), new(1, 0) };

    private readonly UiSystem _ui;
    private readonly List<Button> _shown = new();
    private readonly List<Vector2> _centres = new();

    public UiKeyboard(UiSystem ui) => _ui = ui;

    public Button? Focused { get; private set; }

    /// <summary>Adds the buttons this frame's key presses tap to <paramref name="taps"/>.</summary>
    public void Process(InputState input, List<Button> taps)
    {
        if (!AnyKeyWentDown(input))
        {
            if (Focused is not null && !_ui.IsShown(Focused)) ClearFocus();
            return;
        }

        int topRun = _ui.CollectShown(pointerReachable: false, _shown, _centres);
        bool arrowsTaken = false, enterTaken = false, escapeTaken = false;
        for (int k = 1; k < (int)Key.Count; k++)
        {
            var key = (Key)k;
            if (!UiPadKeys.WentDown(input, key)) continue;
            for (int i = 0; i < _shown.Count; i++)
            {
                if (_shown[i].Hotkey != key) continue;
                AddTap(taps, _shown[i]);
                arrowsTaken |= key is Key.Up or Key.Down or Key.Left or Key.Right;
                enterTaken |= key == Key.Enter;
                escapeTaken |= key == Key.Escape;
                break;
            }
        }

        int focusIndex = Focused is null ? -1 : _shown.IndexOf(Focused);
        if (focusIndex < 0) ClearFocus();
        if (!arrowsTaken) Navigate(input, focusIndex, topRun);
        if (!enterTaken && UiPadKeys.WentDown(input, Key.Enter) && Focused is not null) AddTap(taps, Focused);
        if (!escapeTaken && UiPadKeys.WentDown(input, Key.Escape))
        {
            for (int i = 0; i < _shown.Count; i++)
            {
                if (!_shown[i].IsBack) continue;
                AddTap(taps, _shown[i]);
                break;
            }
        }
        _shown.Clear();
        _centres.Clear();
    }

    public void ClearFocus() => SetFocused(null);

    /// <summary>The topmost canvas's buttons are the first <paramref name="count"/> of the shown list.</summary>
    private void Navigate(InputState input, int focusIndex, int count)
    {
        if (count == 0) return;
        if (focusIndex >= count) focusIndex = -1;
        for (int a = 0; a < Arrows.Length; a++)
        {
            if (!UiPadKeys.WentDown(input, Arrows[a])) continue;
            // With nothing focused yet, the first arrow focuses the first button drawn.
            focusIndex = focusIndex < 0 ? count - 1 : FocusNavigator.Next(_centres, count, focusIndex, ArrowDirections[a]);
        }
        if (focusIndex >= 0) SetFocused(_shown[focusIndex]);
    }

    private void SetFocused(Button? button)
    {
        if (Focused == button) return;
        if (Focused is not null) Focused.HasFocus = false;
        Focused = button;
        if (button is not null) button.HasFocus = true;
    }

    private static void AddTap(List<Button> taps, Button button)
    {
        if (!taps.Contains(button)) taps.Add(button);
    }

    private static bool AnyKeyWentDown(InputState input)
    {
        for (int k = 1; k < (int)Key.Count; k++)
            if (UiPadKeys.WentDown(input, (Key)k)) return true;
        return false;
    }
}
