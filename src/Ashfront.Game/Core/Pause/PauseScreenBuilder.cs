/*
 * Builds the pause screen in code: a root registered under the PAUSE name, a titled card on a
 * backdrop, and three buttons wired to the screen's own handlers. Pause calls Card first, because
 * the buttons are created as children of the card it returns.
 */
using System.Numerics;
using Ashfront.Game.Presentation;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using static Ashfront.Game.Presentation.UiAnchor;

namespace Ashfront.Game.Core.Pause;

/// <summary>The level scene's pause screen; the result screens are built with the menus.</summary>
public static class PauseScreenBuilder
{

    public static GamePause Pause(SceneObject canvas)
    {
        var screen = Screens.Root<GamePause>(canvas, SCREEN_NAME.PAUSE);
        var card = Card(screen.SceneObject, "PAUSED", "The fight waits for you.", 420);
        // Escape pauses, and Escape again resumes.
        UiFactory.Button(card, "ResumeButton", "Resume", Center, new Vector2(0, -10), "OnResumeButton", screen.OnResumeButton, hotkey: Key.Enter)
            .IsBack = true;
        // The buttons step down by 76 units from the card's centre: -10, 66, 142.
        UiFactory.Button(card, "RestartButton", "Restart", Center, new Vector2(0, 66), "OnRestartButton", screen.OnRestartButton, hotkey: Key.R, primary: false);
        UiFactory.Button(card, "MenuButton", "Main menu", Center, new Vector2(0, 142), "OnMenuButton", screen.OnMenuButton, hotkey: Key.M, primary: false);
        return screen;
    }

    /// <summary>A dimmed screen with a centred card, its title and a line under it; returns the card.</summary>
    private static SceneObject Card(SceneObject screen, string title, string line, float height)
    {
        UiFactory.Backdrop(screen);
        var card = UiFactory.Panel(screen, "Card", Center, new Vector2(520, height));
        // As wide as the card, 520, so the strip spans its whole top edge; change both widths
        // together.
        var accent = UiFactory.Group(card.SceneObject, "Accent", new Vector2(0.5f, 0), new Vector2(520, 4)).Add<Image>();
        accent.Color = UiTheme.Accent;
        // Decoration only, so it must not catch the pointer.
        accent.TakesPointer = false;
        // Title and line hang from the card's top edge, so a different height moves the centred
        // buttons relative to them.
        UiFactory.Label(card.SceneObject, "Title", title, UiTheme.HeadingSize, new Vector2(0.5f, 0), new Vector2(480, 56), new Vector2(0, 30), bold: true);
        UiFactory.Label(card.SceneObject, "Line", line, UiTheme.SmallSize, new Vector2(0.5f, 0), new Vector2(460, 30), new Vector2(0, 88), color: UiTheme.TextMuted);
        return card.SceneObject;
    }
}
