/*
 * Lays out the main menu and returns its MainMenu component, whose methods the buttons call. A
 * shaded side panel holds the title, tagline and button column, while the top bar and key hint
 * hang on the screen root. Positions are offsets from the named anchors in MenuLayout, so the
 * panel follows the screen's height and the hint its bottom right corner.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Menus;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tween;
using static Ashfront.Game.Scenes.MenuLayout;

namespace Ashfront.Game.Scenes;

/// <summary>The main menu: the game's name over the dusk view and a column of four buttons.</summary>
public static class MenuMainScreen
{
    private static readonly Color Shade = new(0.03f, 0.04f, 0.06f, 0.78f);

    public static MainMenu Build(SceneObject canvas)
    {
        var screen = Screens.Root<MainMenu>(canvas, SCREEN_NAME.MAIN_MENU);
        var root = screen.SceneObject;

        var side = UiFactory.Group(root, "Side", TopLeft, new Vector2(520, 0));
        // Anchoring from top left to bottom left stretches the panel over the full height; the 0
        // in its size adds nothing to that, and the width stays 520.
        side.GetComponent<UIRect>()!.AnchorMax = BottomLeft;
        var shade = side.AddComponent<Image>();
        shade.Color = Shade;
        // The shade and the edge are decoration, so they are kept from catching the pointer.
        shade.RaycastTarget = false;
        var edge = UiFactory.Group(side, "Edge", TopRight, new Vector2(3, 0)).AddComponent<Image>();
        edge.Rect.AnchorMax = BottomRight;
        edge.Color = UiTheme.Accent.WithAlpha(0.7f);
        edge.RaycastTarget = false;

        // Called for the wallet with score and cash; the bar's title is empty because the game's
        // name has its own label below.
        TopBar(root, "");
        var title = UiFactory.Label(side, "GameTitle", "ASHFRONT", 76, TopLeft, new Vector2(470, 90), new Vector2(56, 96),
            TextAlignment.Left, bold: true, shadow: true);
        UiFactory.Label(side, "Tagline", "Hold the line. Take it back.", UiTheme.BodySize, TopLeft, new Vector2(460, 34),
            new Vector2(60, 182), TextAlignment.Left, color: UiTheme.TextMuted);
        SlideIn(title.SceneObject);

        // Buttons are 54 high and start 64 apart, leaving gaps of 10. The fourth starts at 192 and
        // ends at 246, inside the column's 250, so a fifth would need a taller column.
        var column = UiFactory.Group(side, "Buttons", TopLeft, new Vector2(340, 250), new Vector2(56, 236));
        var size = new Vector2(340, 54);
        // Each button gets its handler both as a name and as a delegate, and the two should be
        // changed together. The others pass primary: false, which leaves PLAY as the one that
        // stands out.
        UiFactory.Button(column, "PlayButton", "PLAY", TopLeft, new Vector2(0, 0), "OnPlayButton", screen.OnPlayButton,
            hotkey: Key.Enter, size: size);
        UiFactory.Button(column, "SettingsButton", "SETTINGS", TopLeft, new Vector2(0, 64), "OnSettingsButton", screen.OnSettingsButton,
            hotkey: Key.S, primary: false, size: size);
        UiFactory.Button(column, "RateButton", "RATE US", TopLeft, new Vector2(0, 128), "OnRateUsButton", screen.OnRateUsButton,
            hotkey: Key.R, primary: false, size: size);
        UiFactory.Button(column, "MoreGamesButton", "MORE GAMES", TopLeft, new Vector2(0, 192), "OnMoreGamesbutton", screen.OnMoreGamesbutton,
            hotkey: Key.M, primary: false, size: size);

        UiFactory.Label(root, "Hint", "Arrows to choose  ·  Enter to press  ·  Esc to go back", UiTheme.TinySize, BottomRight,
            new Vector2(520, 30), new Vector2(-UiTheme.Margin, -18), TextAlignment.Right, color: UiTheme.TextMuted, shadow: true);
        return screen;
    }

    /// <summary>The title glides in from the left each time the menu is shown.</summary>
    private static void SlideIn(SceneObject title)
    {
        // The motion is a change of scale, from 85% to full size in half a second; OutBack
        // overshoots slightly before it settles. Z stays at 1 throughout.
        var actor = title.AddComponent<Veskor.Actor>();
        actor.Type = Veskor.ActingType.Scale;
        actor.ActorData = new Veskor.ActorData
        {
            IsActive = true, IsAutoPlay = true, IsOnce = true, Time = 0.5f, TweenType = Ease.OutBack,
            From = new Vector4(0.85f, 0.85f, 1, 0), To = new Vector4(1, 1, 1, 0),
        };
    }
}
