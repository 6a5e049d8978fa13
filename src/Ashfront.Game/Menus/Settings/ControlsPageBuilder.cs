/*
 * Lays out the page where keys and pad inputs are rebound, and hands the objects that change later
 * to a ControlsSettingsPage, which also receives the presses. Build places the column headers, a
 * row for each PlayAction, then two pad rows that carry on the same running index, and last the
 * message, the reset and the prompt. Row turns an index into a position, and BindingRow, Stepper
 * or a plain button fills the row's right side. No setting is read here: the value texts start
 * empty for the page component to write.
 */
using System.Numerics;
using Ashfront.Game.Presentation;
using Ashfront.Game.Settings;
using Ashfront.Kit.Controls;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using static Ashfront.Game.Presentation.UiAnchor;

namespace Ashfront.Game.Menus.Settings;

/// <summary>
/// The settings panel's CONTROLS page: three columns of actions, each row a button showing the key (or mouse
/// input) and the pad input bound to it, the pad's look settings, a line saying what the last change did,
/// the reset, and the prompt that waits for a new input.
/// </summary>
public static class ControlsPageBuilder
{
    /// <summary>
    /// Three columns of nine give 27 places, shared by the actions and the two pad rows, so at most
    /// 25 actions fit. Index 27 would start a fourth column centred at x = 612, outside the
    /// 940-wide card.
    /// </summary>
    private const int RowsPerColumn = 9;
    private const float ColumnWidth = 296;
    private const float ColumnGap = 10;
    private const float RowStep = 31;
    private const float RowHeight = 27;
    private const float HeaderTop = 140;
    private const float RowsTop = 158;
    private const float PadTextWidth = 54;
    private static readonly Vector2 ValueSize = new(164, 24);

    public static ControlsSettingsPage Build(SceneObject page)
    {
        var settings = page.Add<ControlsSettingsPage>();
        // The columns are centred on the page: (3 * 296 + 2 * 10) / 2 = 454, so they start at x =
        // -454, -148 and 158.
        float left = -(3 * ColumnWidth + 2 * ColumnGap) / 2;
        for (int column = 0; column < 3; column++)
        {
            float x = left + column * (ColumnWidth + ColumnGap);
            // Centred over the row's button, which ends 4 short of the column's right edge: for
            // the first column, -454 + 296 - 4 - 82 = -244.
            UiFactory.Label(page, "Header" + (column + 1), "KEY  ·  PAD", UiTheme.TinySize, Top, new Vector2(ValueSize.X, 16),
                new Vector2(x + ColumnWidth - 4 - ValueSize.X / 2, HeaderTop), color: UiTheme.TextMuted);
        }
        // Count serves as the end marker, so the values before it must run from 0 without gaps;
        // each one is also its row's index.
        for (var action = (PlayAction)0; action < PlayAction.Count; action++)
            BindingRow(settings, Row(page, (int)action, action.ToString(), ControlNames.ActionLabel(action), left), action);

        int next = (int)PlayAction.Count;
        settings.PadLookSpeedText = Stepper(Row(page, next, "PadLookSpeed", "PAD LOOK", left), "OnPadLookSpeed", settings.OnPadLookSpeed);
        var invert = UiFactory.Button(Row(page, next + 1, "PadInvertY", "PAD INVERT Y", left), "Control", "", Right, new Vector2(-4, 0),
            "OnPadInvertY", settings.OnPadInvertY, primary: false, size: ValueSize);
        settings.PadInvertYText = Small(invert.SceneObject.FindChild("Caption")!.Get<Text>()!);

        // Sits 4 below the ninth row's slot: 158 + 9 * 31 + 4 = 441.
        settings.MessageText = UiFactory.Label(page, "Message", "", UiTheme.SmallSize, Top, new Vector2(3 * ColumnWidth + 2 * ColumnGap, 24),
            new Vector2(0, RowsTop + RowsPerColumn * RowStep + 4), bold: true, color: UiTheme.Accent);
        UiFactory.Button(page, "ResetControlsButton", "RESET CONTROLS", BottomRight, new Vector2(-36, -30), "OnResetControls", settings.OnResetControls,
            hotkey: Key.R, primary: false, size: new Vector2(280, 52));
        Prompt(page, settings);
        return settings;
    }

    private static SceneObject Row(SceneObject page, int index, string name, string label, float left)
    {
        float x = left + index / RowsPerColumn * (ColumnWidth + ColumnGap) + ColumnWidth / 2;
        var row = UiFactory.Group(page, name, Top, new Vector2(ColumnWidth, RowHeight), new Vector2(x, RowsTop + index % RowsPerColumn * RowStep));
        var plate = row.Add<Image>();
        plate.Color = UiTheme.PanelRaised.WithAlpha(0.6f);
        plate.CornerRadius = 8;
        plate.TakesPointer = false;
        // The label is 296 - 164 - 16 = 116 wide and starts at 12, so it ends at 128, just where
        // the control begins.
        UiFactory.Label(row, "Label", label, UiTheme.TinySize, Left, new Vector2(ColumnWidth - ValueSize.X - 16, RowHeight), new Vector2(12, 0),
            TextAlignment.Left, bold: true);
        return row;
    }

    /// <summary>The row's button: the key or mouse input on the left in the accent, the pad input on the right, muted.</summary>
    private static void BindingRow(ControlsSettingsPage settings, SceneObject row, PlayAction action)
    {
        // The lambda captures this method's own parameter. Written inside Build's for loop, it
        // would share one loop variable, and each button would pass on Count.
        var button = UiFactory.Button(row, "Binding", "", Right, new Vector2(-4, 0), ControlsSettingsPage.ChooseHandler,
            () => settings.OnChooseBinding(action), action.ToString(), primary: false, size: ValueSize);
        var o = button.SceneObject;
        // The two texts split the button without overlap: this one runs from 8 to 102, the pad's
        // from 102 to 156 of 164.
        var desktop = UiFactory.Label(o, "Desktop", "", UiTheme.TinySize, Left, new Vector2(ValueSize.X - PadTextWidth - 16, ValueSize.Y), new Vector2(8, 0),
            TextAlignment.Left, bold: true, color: UiTheme.Accent);
        var pad = UiFactory.Label(o, "Pad", "", UiTheme.TinySize, Right, new Vector2(PadTextWidth, ValueSize.Y), new Vector2(-8, 0),
            TextAlignment.Right, bold: true, color: UiTheme.TextMuted);
        settings.SetRow(action, desktop, pad);
    }

    /// <summary>
    /// Fits minus, value and plus into the width of one binding button: 24 + 116 + 24 = 164. Both
    /// buttons carry the same handler name and differ in the step and its argument text.
    /// </summary>
    private static Text Stepper(SceneObject row, string handler, Action<int> step)
    {
        var small = new Vector2(ValueSize.Y, ValueSize.Y);
        Small(UiFactory.Button(row, "Minus", "–", Right, new Vector2(-4 - ValueSize.X + small.X, 0), handler, () => step(-1), "-1",
            primary: false, size: small).SceneObject.FindChild("Caption")!.Get<Text>()!);
        var value = UiFactory.Label(row, "Value", "", UiTheme.TinySize, Right, new Vector2(ValueSize.X - 2 * small.X, ValueSize.Y),
            new Vector2(-4 - small.X, 0), bold: true, color: UiTheme.Accent);
        Small(UiFactory.Button(row, "Plus", "+", Right, new Vector2(-4, 0), handler, () => step(1), "1", primary: false, size: small)
            .SceneObject.FindChild("Caption")!.Get<Text>()!);
        return value;
    }

    private static Text Small(Text caption)
    {
        caption.FontSize = UiTheme.TinySize;
        return caption;
    }

    /// <summary>A modal layer over the whole panel, so the awaited press reaches no button, hotkey or tab.</summary>
    private static void Prompt(SceneObject page, ControlsSettingsPage settings)
    {
        // One above the usual overlay order, so it lies over the settings panel, which is itself
        // an overlay.
        var layer = MenuLayout.Overlay(page, "CapturePrompt", MenuLayout.OverlaySortOrder + 1);
        var card = MenuLayout.Card(layer, "Card", "REBIND", new Vector2(720, 220));
        settings.PromptText = UiFactory.Label(card, "Prompt", "", UiTheme.SmallSize, Center, new Vector2(660, 60), new Vector2(0, 10), bold: true);
        settings.PromptText.Wrap = true;
        UiFactory.Label(card, "Cancel", "ESC OR PAD BACK CANCELS", UiTheme.TinySize, Bottom, new Vector2(660, 24), new Vector2(0, -22), color: UiTheme.TextMuted);
        settings.Prompt = layer;
    }
}
