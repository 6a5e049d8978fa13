using System.Numerics;
using Ashfront.Platform.Input;

namespace Ashfront.Platform.UI;

/// <summary>
/// Keys for the UI: hotkeys tap the topmost shown button that answers them, arrows move the focus among the
/// buttons of the topmost canvas that has any, Enter taps the focused button and Escape the back button.
/// A key a hotkey took does nothing else that press. Commands given through the UI system act as the
/// arrows, Enter and Escape do, and the pad's d-pad, stick and face buttons read as those keys
/// (<see cref="UiPadKeys"/>).
/// </summary>
internal sealed class UiKeyboard
{
    private static readonly Key[] Arrows = { Key.Up, Key.Down, Key.Left, Key.Right };
    private static readonly Vector2[] ArrowDirections = { new(0, -1), new(0, 1), new(-1, 0), new(1, 0) };

    private readonly UiSystem _ui;
    private readonly List<Button> _shown = new();
    private readonly List<Vector2> _centres = new();
    private int _commands;

    public UiKeyboard(UiSystem ui) => _ui = ui;

    public Button? Focused { get; private set; }

    /// <summary>Queues a command for the next input step.</summary>
    public void Queue(UiCommand command) => _commands |= 1 << (int)command;

    /// <summary>Adds the buttons this frame's key presses and queued commands tap to <paramref name="taps"/>.</summary>
    public void Process(InputState input, List<Button> taps)
    {
        int commands = _commands;
        _commands = 0;
        if (commands == 0 && !AnyKeyWentDown(input))
        {
            if (Focused is not null && !_ui.IsShown(Focused)) ClearFocus();
            return;
        }

        int topRun = _ui.CollectShown(pointerReachable: false, _shown, _centres);
        int focusIndex = Focused is null || input.CursorLocked ? -1 : _shown.IndexOf(Focused);
        if (focusIndex < 0) ClearFocus();
        // A focused button answers Enter itself, so a shown button whose hotkey is Enter never acts instead of it.
        bool hasFocus = Focused is not null;

        bool arrowsTaken = false, escapeTaken = false;
        for (int k = 1; k < (int)Key.Count; k++)
        {
            var key = (Key)k;
            if (!WentDown(input, commands, key) || (key == Key.Enter && hasFocus)) continue;
            for (int i = 0; i < _shown.Count; i++)
            {
                if (_shown[i].Hotkey != key) continue;
                AddTap(taps, _shown[i]);
                arrowsTaken |= key is Key.Up or Key.Down or Key.Left or Key.Right;
                escapeTaken |= key == Key.Escape;
                break;
            }
        }

        // While play has the cursor the arrows walk, so they move no focus; hotkeys and Escape still act.
        if (!arrowsTaken && !input.CursorLocked) Navigate(input, commands, focusIndex, topRun);
        if (hasFocus && WentDown(input, commands, Key.Enter) && Focused is not null) AddTap(taps, Focused);
        if (!escapeTaken && WentDown(input, commands, Key.Escape)) TapBack(taps);
        _shown.Clear();
        _centres.Clear();
    }

    public void ClearFocus() => SetFocused(null);

    public void PassTo(Button button)
    {
        if (Focused is not null) SetFocused(button);
    }

    private void TapBack(List<Button> taps)
    {
        for (int i = 0; i < _shown.Count; i++)
        {
            if (!_shown[i].IsBack) continue;
            AddTap(taps, _shown[i]);
            return;
        }
    }

    /// <summary>The topmost canvas's buttons are the first <paramref name="count"/> of the shown list.</summary>
    private void Navigate(InputState input, int commands, int focusIndex, int count)
    {
        if (count == 0) return;
        if (focusIndex >= count) focusIndex = -1;
        for (int a = 0; a < Arrows.Length; a++)
        {
            if (!WentDown(input, commands, Arrows[a])) continue;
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

    private static bool Has(int commands, UiCommand command) => (commands & (1 << (int)command)) != 0;

    /// <summary>A key pressed this frame, or the command that stands for it: the moves for the arrows, Press for Enter, Back for Escape.</summary>
    private static bool WentDown(InputState input, int commands, Key key)
    {
        if (UiPadKeys.WentDown(input, key)) return true;
        return key switch
        {
            Key.Up => Has(commands, UiCommand.Up),
            Key.Down => Has(commands, UiCommand.Down),
            Key.Left => Has(commands, UiCommand.Left),
            Key.Right => Has(commands, UiCommand.Right),
            Key.Enter => Has(commands, UiCommand.Press),
            Key.Escape => Has(commands, UiCommand.Back),
            _ => false,
        };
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
