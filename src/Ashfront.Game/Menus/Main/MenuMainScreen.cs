using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Presentation;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tween;
using static Ashfront.Game.Menus.MenuLayout;
using static Ashfront.Game.Presentation.UiAnchor;

namespace Ashfront.Game.Menus.Main;

/// <summary>The main menu: the game's name over the dusk view, a column of buttons and the progress at a glance beneath it.</summary>
public static class MenuMainScreen
{
    private static readonly Color Shade = new(0.03f, 0.04f, 0.06f, 0.88f);
    private static readonly Vector2 ButtonSize = new(380, 50);
    private const float ButtonStep = 56;
    private const float ColumnTop = 190;
    private const float Inset = 56;
    private const float HalfGap = 10;

    /// <summary>The progress card's place: beside the medium banner (300 wide) at the foot of the column.</summary>
    private static readonly Vector2 GlanceSize = new(172, 196);
    private static readonly Vector2 GlanceAt = new(314, -18);

    public static MainMenu Build(SceneObject canvas)
    {
        var screen = Screens.Root<MainMenu>(canvas, SCREEN_NAME.MAIN_MENU);
        ScreenTransition.Add(screen.SceneObject);
        var root = screen.SceneObject;

        var side = UiFactory.Group(root, "Side", TopLeft, new Vector2(500, 0));
        side.Get<UIRect>()!.AnchorMax = BottomLeft;
        var shade = side.Add<Image>();
        shade.Color = Shade;
        shade.TakesPointer = false;
        var edge = UiFactory.Group(side, "Edge", TopRight, new Vector2(3, 0)).Add<Image>();
        edge.Rect.AnchorMax = BottomRight;
        edge.Color = UiTheme.Accent.WithAlpha(0.7f);
        edge.TakesPointer = false;

        // No bar across the top here: the wallet heads the panel and the view on the right stays open.
        Wallet(side, TopLeft, new Vector2(Inset, 22));
        var title = UiFactory.Label(side, "GameTitle", "ASHFRONT", 72, TopLeft, new Vector2(440, 84), new Vector2(Inset - 4, 70),
            TextAlignment.Left, bold: true, shadow: true);
        UiFactory.Label(side, "Tagline", "Hold the line. Take it back.", UiTheme.BodySize, TopLeft, new Vector2(440, 34),
            new Vector2(Inset, 148), TextAlignment.Left, color: UiTheme.TextMuted);
        SlideIn(title.SceneObject);

        // The column ends above the main menu's medium banner in the bottom-left corner; the two store pages share a row.
        var column = UiFactory.Group(side, "Buttons", TopLeft, new Vector2(ButtonSize.X, 5 * ButtonStep), new Vector2(Inset, ColumnTop));
        UiFactory.Button(column, "PlayButton", "PLAY", TopLeft, Vector2.Zero, "OnPlayButton", screen.OnPlayButton,
            hotkey: Key.Enter, size: ButtonSize);
        UiFactory.Button(column, "StatsButton", "STATS", TopLeft, new Vector2(0, ButtonStep), "OnStatsButton", screen.OnStatsButton,
            hotkey: Key.T, primary: false, size: ButtonSize);
        UiFactory.Button(column, "SettingsButton", "SETTINGS", TopLeft, new Vector2(0, 2 * ButtonStep), "OnSettingsButton", screen.OnSettingsButton,
            hotkey: Key.S, primary: false, size: ButtonSize);
        var half = new Vector2((ButtonSize.X - HalfGap) / 2, ButtonSize.Y);
        Smaller(UiFactory.Button(column, "RateButton", "RATE US", TopLeft, new Vector2(0, 3 * ButtonStep), "OnRateUsButton", screen.OnRateUsButton,
            hotkey: Key.R, primary: false, size: half));
        Smaller(UiFactory.Button(column, "MoreGamesButton", "MORE GAMES", TopLeft, new Vector2(half.X + HalfGap, 3 * ButtonStep), "OnMoreGamesbutton",
            screen.OnMoreGamesbutton, hotkey: Key.M, primary: false, size: half));
        // Escape on the main menu asks to quit, as this button does.
        MenuLayout.Back(UiFactory.Button(column, "QuitButton", "QUIT", TopLeft, new Vector2(0, 4 * ButtonStep), "OnQuitButton", screen.OnQuitButton,
            hotkey: Key.Escape, primary: false, size: ButtonSize));
        Glance(side);

        UiFactory.Label(root, "Hint", "Arrows to choose  ·  Enter to press  ·  Esc to go back or quit", UiTheme.TinySize, BottomRight,
            new Vector2(520, 30), new Vector2(-UiTheme.Margin, -18), TextAlignment.Right, color: UiTheme.TextMuted, shadow: true);
        return screen;
    }

    /// <summary>A half-width button's caption, a size down so it fits beside its key badge.</summary>
    private static void Smaller(Button button) => button.SceneObject.FindChild("Caption")!.Get<Text>()!.FontSize = UiTheme.SmallSize;

    /// <summary>The progress at a glance: the mode last played, the levels cleared of each mission mode and the best wave.</summary>
    private static void Glance(SceneObject side)
    {
        var card = UiFactory.Panel(side, "Glance", BottomLeft, GlanceSize, GlanceAt, UiTheme.PanelRaised.WithAlpha(0.9f));
        card.TakesPointer = false;
        var o = card.SceneObject;
        var glance = o.Add<ProgressGlance>();
        float width = GlanceSize.X - 28;
        UiFactory.Label(o, "LastPlayed", "LAST PLAYED", UiTheme.TinySize, TopLeft, new Vector2(width, 20), new Vector2(14, 12), TextAlignment.Left,
            color: UiTheme.TextMuted);
        glance.LastMode = UiFactory.Label(o, "LastMode", "", UiTheme.SmallSize, TopLeft, new Vector2(width, 24), new Vector2(14, 32),
            TextAlignment.Left, bold: true, color: UiTheme.Accent);
        glance.LastLevel = UiFactory.Label(o, "LastLevel", "", UiTheme.TinySize, TopLeft, new Vector2(width, 20), new Vector2(14, 56), TextAlignment.Left);
        var rule = UiFactory.Group(o, "Rule", TopLeft, new Vector2(width, 2), new Vector2(14, 84)).Add<Image>();
        rule.Color = UiTheme.PanelOutline;
        rule.TakesPointer = false;
        UiFactory.Label(o, "Cleared", "LEVELS CLEARED", UiTheme.TinySize, TopLeft, new Vector2(width, 20), new Vector2(14, 94), TextAlignment.Left,
            color: UiTheme.TextMuted);
        glance.ZombieCleared = GlanceRow(o, "ZOMBIE", 116, width);
        glance.AssaultCleared = GlanceRow(o, "ASSAULT", 140, width);
        glance.BestWave = GlanceRow(o, "BEST WAVE", 164, width);
    }

    private static Text GlanceRow(SceneObject card, string caption, float y, float width)
    {
        UiFactory.Label(card, caption, caption, UiTheme.TinySize, TopLeft, new Vector2(width, 22), new Vector2(14, y), TextAlignment.Left);
        return UiFactory.Label(card, caption + "Value", "", UiTheme.TinySize, TopRight, new Vector2(width, 22), new Vector2(-14, y), TextAlignment.Right,
            bold: true);
    }

    /// <summary>The title glides in from the left each time the menu is shown.</summary>
    private static void SlideIn(SceneObject title)
    {
        var actor = title.Add<Veskor.Actor>();
        actor.Type = Veskor.ActingType.Scale;
        actor.ActorData = new Veskor.ActorData
        {
            IsActive = true, IsAutoPlay = true, IsOnce = true, Time = 0.5f, TweenType = Ease.OutBack,
            From = new Vector4(0.85f, 0.85f, 1, 0), To = new Vector4(1, 1, 1, 0),
        };
    }
}
