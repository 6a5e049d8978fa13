/*
 * Builds the quit question and connects its two buttons to a QuitDialog on the overlay's root.
 * MainMenu opens the returned component through its QuitQuestion property; while that is null, the
 * menu's QUIT button only plays its sound.
 */
using System.Numerics;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using static Ashfront.Game.Menus.MenuLayout;
using static Ashfront.Game.Presentation.UiAnchor;

namespace Ashfront.Game.Menus.Main;

/// <summary>The small quit question over the main menu, on a modal layer of its own.</summary>
public static class MenuQuitDialog
{
    public const string Name = "QuitDialog";
    private static readonly Vector2 CardSize = new(520, 250);
    private static readonly Vector2 ButtonSize = new(200, 58);

    public static QuitDialog Build(SceneObject canvas)
    {
        var root = Overlay(canvas, Name);
        var dialog = root.Add<QuitDialog>();
        var card = Card(root, "Card", "QUIT ASHFRONT?", CardSize);
        UiFactory.Label(card, "Question", "Your progress is saved.", UiTheme.BodySize, Top, new Vector2(CardSize.X - 60, 34),
            new Vector2(0, 86), color: UiTheme.TextMuted);
        // Enter confirms: OnConfirmQuitButton asks the engine to quit without a further question.
        UiFactory.Button(card, "QuitButton", "QUIT", Bottom, new Vector2(-115, -30), "OnConfirmQuitButton", dialog.OnConfirmQuitButton,
            hotkey: Key.Enter, size: ButtonSize);
        // CANCEL only deactivates the root, so the same dialog can be opened again later.
        Back(UiFactory.Button(card, "CancelButton", "CANCEL", Bottom, new Vector2(115, -30), "OnCancelButton", dialog.OnCancelButton,
            hotkey: Key.Escape, primary: false, size: ButtonSize));
        return dialog;
    }
}
