/*
 * Builds the object trees of the screens that end a level run, and wires their buttons and text
 * slots to the screen components that drive them. GameOver builds its tree at once, while
 * LevelComplete returns a builder that picks the component by mode and runs when it is given a
 * canvas. Both take the same path: a root with its own modal layer, a tinted backdrop, then a card
 * onto which the helpers stack badge, rows and buttons. Texts and objects that change later are
 * stored on the screen component, which fills and toggles them when it is activated. Vertical
 * offsets grow downward, so items hung from the bottom edge have negative ones.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Fx;
using Ashfront.Game.Presentation;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using static Ashfront.Game.Presentation.UiAnchor;

namespace Ashfront.Game.Menus.Results;

/// <summary>The level scenes' result screens: game over with both revive buttons, and the level-complete variant of each mode.</summary>
public static class ResultScreenBuilder
{
    /// <summary>
    /// The width has to hold two 300-wide buttons set 160 either side of the centre: they reach 310
    /// of the 320 available on each side.
    /// </summary>
    private static readonly Vector2 CardSize = new(640, 500);

    /// <summary>Above the HUD's canvases, so no counter of the run shows through the result.</summary>
    public const int ResultSortOrder = 20;

    public static GameOver GameOver(SceneObject canvas)
    {
        // The type argument names the screen class, but in expressions the method of the same name
        // hides it, hence Results.GameOver for the constants below.
        var screen = Screens.Root<GameOver>(canvas, SCREEN_NAME.GAME_OVER);
        var root = screen.SceneObject;
        OwnLayer(root);
        Dim(root, UiTheme.Danger);
        var card = Card(root, "MISSION FAILED", UiTheme.Danger);
        Banner(card, GameIcons.Skull(), UiTheme.Danger);
        // The message given here is only a start value: the screen's OnActivated overwrites it on
        // each showing, according to whether the clock ran out.
        screen.ReviveText = UiFactory.Label(card, "Line", Results.GameOver.FellMessage, UiTheme.SmallSize, Top, new Vector2(560, 30),
            new Vector2(0, 196), color: UiTheme.TextMuted);
        var wave = UiFactory.Label(card, "BestWave", "", UiTheme.BodySize, Top, new Vector2(560, 34), new Vector2(0, 236), bold: true,
            color: UiTheme.Accent);
        root.Add<SurvivalRecord>().WaveText = wave;

        // Pressing either revive button only asks for a video. The run resumes in
        // OnRewardedVideoAdCompletedGameOverStop, which is not bound to a button here.
        UiFactory.Button(card, "ReviveButton", "REVIVE", Top, new Vector2(-150, 290), "OnRewardedVideoButton", screen.OnRewardedVideoButton,
            hotkey: Key.V, size: new Vector2(270, 60));
        UiFactory.Button(card, "HealthReviveButton", "FULL HEALTH", Top, new Vector2(150, 290), "OnRewardedVideoButtonHealth",
            screen.OnRewardedVideoButtonHealth, hotkey: Key.H, size: new Vector2(270, 60));
        screen.NoVideoText = UiFactory.Label(card, "NoVideo", Results.GameOver.NoVideoMessage, UiTheme.SmallSize, Top, new Vector2(560, 22),
            new Vector2(0, 356), bold: true, color: UiTheme.Danger);
        // Hidden until a press finds no video. SayIfNoVideo then switches it on, and OnActivated
        // hides it again at the next showing.
        screen.NoVideoText.SceneObject.Deactivate();
        Divider(card, 384);
        UiFactory.Button(card, "RestartButton", "RESTART", Bottom, new Vector2(-150, -32), "OnRestartButton", screen.OnRestartButton,
            hotkey: Key.R, primary: false, size: new Vector2(270, 60));
        var menu = UiFactory.Button(card, "MenuButton", "MAIN MENU", Bottom, new Vector2(150, -32), "OnMenuButton", screen.OnMenuButton,
            hotkey: Key.M, primary: false, size: new Vector2(270, 60));
        menu.IsBack = true;
        KeepReplayButton(card);
        return screen;
    }

    /// <summary>The zombie scene's standard variant, or the timed variant for assault and team deathmatch.</summary>
    public static ScreenBuilder LevelComplete(GAME_MODE mode) => canvas => mode is GAME_MODE.Assault or GAME_MODE.TDM
        ? BuildLevelComplete<LevelCompleteAssault>(canvas, showTime: true)
        : BuildLevelComplete<LevelComplete>(canvas, showTime: false);

    /// <summary>
    /// Both variants share this tree; they differ in the component, the time row and the run clock.
    /// completionTime stays null without the time row, so code that fills it must check first.
    /// </summary>
    private static T BuildLevelComplete<T>(SceneObject canvas, bool showTime) where T : LevelCompleteScreen, new()
    {
        var screen = Screens.Root<T>(canvas, SCREEN_NAME.LEVEL_COMPLETE);
        var root = screen.SceneObject;
        OwnLayer(root);
        Dim(root, UiTheme.Accent);

        // A band across the whole screen, edged in the accent, carries the message over the level.
        var des = UiFactory.Group(root, "Des", Center, new Vector2(0, 220));
        var desRect = des.Get<UIRect>()!;
        // Anchoring to both side edges makes the band follow the screen's width, which is why its
        // own width is 0; only the height of 220 is fixed.
        desRect.AnchorMin = new Vector2(0, 0.5f);
        desRect.AnchorMax = new Vector2(1, 0.5f);
        var band = des.Add<Image>();
        band.Color = new Color(0.03f, 0.04f, 0.06f, 0.78f);
        band.TakesPointer = false;
        Edge(des, 0);
        Edge(des, 1);
        var message = UiFactory.Label(des, "Message", "MISSION ACCOMPLISHED", 64, Center, new Vector2(900, 90), new Vector2(0, -20),
            bold: true, color: UiTheme.Accent, shadow: true);
        var typing = message.SceneObject.Add<AudioSource>();
        typing.Clip = UiSounds.Click;
        typing.Volume = 0.3f;
        typing.Pitch = 1.4f;
        typing.Channel = AudioChannel.Effects;
        message.SceneObject.Add<TextWritingScript>().TypingSound = typing;
        UiFactory.Label(des, "Sub", "Area secured. Stand by for your report.", UiTheme.BodySize, Center, new Vector2(900, 40),
            new Vector2(0, 50), color: UiTheme.TextMuted, shadow: true);
        // Starts hidden because LevelCompleteText shows it, and only when the game status is
        // SUCCESS. With another status the routine ends early and the card simply stays up.
        des.Deactivate();
        screen.Des = des;

        var card = Card(root, "MISSION COMPLETE", UiTheme.Accent);
        Banner(card, SpriteFactory.Star(), UiTheme.Accent);
        screen.MainScreen = card;
        // Offset of the next row, in steps of 62 for rows 52 high. With the time row, time, score
        // and cash sit at 200, 262 and 324 and the run line at 378; without it, score and cash sit
        // at 200 and 262 and the line at 316.
        float y = 200;
        if (showTime)
        {
            screen.completionTime = Stat(card, "Time", "TIME", SpriteFactory.Clock(), y);
            y += 62;
        }
        screen.scoreUI = Stat(card, "Score", "SCORE", SpriteFactory.Star(), y);
        screen.coinsUI = Stat(card, "Coins", "CASH EARNED", GameIcons.Coin(), y + 62);
        screen.RunAdded = UiFactory.Label(card, "RunAdded", "", UiTheme.TinySize, Top, new Vector2(580, 24), new Vector2(0, y + 116),
            color: UiTheme.TextMuted);
        // The way back to the menus, so Escape takes it too.
        var continueButton = UiFactory.Button(card, "ContinueButton", "CONTINUE", Bottom, new Vector2(0, -32), "OnContinueButton",
            screen.OnContinueButton, hotkey: Key.Enter, primary: false, size: new Vector2(300, 62));
        continueButton.IsBack = true;
        // Kept because ShowNextMission moves this button on each activation: to X -160 beside the
        // next-mission button, or back to 0 when that one is hidden.
        screen.ContinueButton = continueButton.SceneObject.Get<UIRect>();
        screen.NextMissionButton = UiFactory.Button(card, "NextMissionButton", "NEXT MISSION", Bottom,
            new Vector2(LevelCompleteScreen.ButtonSpread, -32), "OnNextMissionButton", screen.OnNextMissionButton, hotkey: Key.N,
            size: new Vector2(300, 62)).SceneObject;
        // The clock must exist from the build on, as it counts during play. Right after a revive
        // on a 120-second level the countdown reads 150, so level time less time left would be -30
        // and show as 00:00.
        if (screen is LevelCompleteAssault assault) assault.Run = RunClockFor(canvas.Scene);
        KeepReplayButton(card);
        return screen;
    }

    /// <summary>A small button in the card's corner that keeps this run's replay for good.</summary>
    private static void KeepReplayButton(SceneObject card)
    {
        // Placed on the card rather than on the button, because the component itself switches the
        // button on and off.
        var keep = card.Add<KeepReplay>();
        var button = UiFactory.Button(card, "KeepReplayButton", "KEEP REPLAY", TopRight, new Vector2(-16, 16), "OnKeepReplayButton",
            keep.OnKeepReplayButton, hotkey: Key.K, primary: false, size: new Vector2(230, 46));
        keep.Button = button;
        // Found by child name: if no child is called "Caption" this is null, and keeping a replay
        // then only disables the button without changing its text.
        keep.Caption = button.SceneObject.Transform.FindChild("Caption")?.SceneObject.Get<Text>();
        // KeepReplay.OnFrame switches it on once the recorder reports a saved replay.
        button.SceneObject.Deactivate();
    }

    /// <summary>
    /// Takes 0 for the top edge or 1 for the bottom; the value serves as the vertical anchor and
    /// also picks the object's name.
    /// </summary>
    private static void Edge(SceneObject band, float y)
    {
        var line = UiFactory.Group(band, y == 0 ? "EdgeTop" : "EdgeBottom", new Vector2(0.5f, y), new Vector2(0, 3)).Add<Image>();
        line.Rect.AnchorMin = new Vector2(0, y);
        line.Rect.AnchorMax = new Vector2(1, y);
        line.Color = UiTheme.Accent.WithAlpha(0.85f);
        line.TakesPointer = false;
    }

    private static RunClock RunClockFor(Scene scene)
    {
        // Created inactive and activated only after the component is attached, so the clock is in
        // place when the object comes alive.
        var o = scene.CreateObject("RunClock", null, active: false);
        var clock = o.Add<RunClock>();
        o.Activate();
        return clock;
    }

    /// <summary>A modal canvas of the screen's own: drawn over the HUD and, while shown, the only one taking input.</summary>
    private static void OwnLayer(SceneObject root)
    {
        var layer = root.Add<Canvas>();
        layer.SortOrder = ResultSortOrder;
        layer.Modal = true;
    }

    private static void Dim(SceneObject root, Color tint)
    {
        var dim = UiFactory.Backdrop(root);
        // Scaling the tint to 8 percent leaves a near-black with a hint of the accent: a channel
        // of 1 becomes 0.08. The alpha of 0.8 lets the level show faintly.
        dim.Color = new Color(tint.R * 0.08f, tint.G * 0.08f, tint.B * 0.08f, 0.8f);
    }

    private static SceneObject Card(SceneObject root, string title, Color accent)
    {
        var card = UiFactory.Panel(root, "Card", Center, CardSize).SceneObject;
        // Shortened by one corner radius at each end, so the line stops before the card's rounded
        // corners.
        var line = UiFactory.Group(card, "Accent", Top, new Vector2(CardSize.X - 2 * UiTheme.Corner, 4)).Add<Image>();
        line.Color = accent;
        line.TakesPointer = false;
        UiFactory.Label(card, "Title", title, UiTheme.HeadingSize + 6, Top, new Vector2(580, 56), new Vector2(0, 128), bold: true);
        return card;
    }

    private static void Banner(SceneObject card, Sprite icon, Color color)
    {
        var disc = UiFactory.Panel(card, "Badge", Top, new Vector2(96), new Vector2(0, 26), color.WithAlpha(0.16f));
        // Half the panel's 96, which turns the square into a circle; change the two together.
        disc.CornerRadius = 48;
        disc.OutlineWidth = 2;
        disc.OutlineColor = color;
        disc.TakesPointer = false;
        var image = UiFactory.Group(disc.SceneObject, "Icon", Center, new Vector2(54)).Add<Image>();
        image.Sprite = icon;
        image.Color = color;
        image.TakesPointer = false;
    }

    /// <summary>A thin rule across the card with "or" in its middle, between the revive offers and the way out.</summary>
    private static void Divider(SceneObject card, float y)
    {
        // Runs for -1 and 1 only. Rules 230 wide centred at -150 and 150 end 35 from the middle,
        // leaving a gap of 70 for the 60-wide "or".
        for (int side = -1; side <= 1; side += 2)
        {
            var rule = UiFactory.Group(card, side < 0 ? "RuleLeft" : "RuleRight", Top, new Vector2(230, 2), new Vector2(side * 150, y)).Add<Image>();
            rule.Color = UiTheme.PanelOutline;
            rule.TakesPointer = false;
        }
        UiFactory.Label(card, "Or", "or", UiTheme.SmallSize, Top, new Vector2(60, 26), new Vector2(0, y - 12), color: UiTheme.TextMuted);
    }

    /// <summary>A row with an icon, a name on the left and the value on the right; returns the value's text.</summary>
    private static Text Stat(SceneObject card, string name, string label, Sprite icon, float y)
    {
        var row = UiFactory.Panel(card, name, Top, new Vector2(520, 52), new Vector2(0, y), UiTheme.PanelRaised);
        row.TakesPointer = false;
        var image = UiFactory.Group(row.SceneObject, "Icon", new Vector2(0, 0.5f), new Vector2(28), new Vector2(18, 0)).Add<Image>();
        image.Sprite = icon;
        image.Color = UiTheme.Accent;
        image.TakesPointer = false;
        UiFactory.Label(row.SceneObject, "Label", label, UiTheme.SmallSize, new Vector2(0, 0.5f), new Vector2(300, 52), new Vector2(60, 0),
            TextAlignment.Left, bold: true, color: UiTheme.TextMuted);
        // Left empty here; the screen's Activate writes the value when the level is won.
        return UiFactory.Label(row.SceneObject, "Value", "", UiTheme.BodySize, new Vector2(1, 0.5f), new Vector2(200, 52), new Vector2(-20, 0),
            TextAlignment.Right, bold: true);
    }
}
