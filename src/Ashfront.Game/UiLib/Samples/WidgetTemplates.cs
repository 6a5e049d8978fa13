/*
 * Builds the sample widgets' object trees in code and makes them available by path. Register
 * stores the widget database and one builder for each path constant in the resource library. A
 * builder calls Root for an inactive object with its rectangle, canvas group and show and hide
 * tweens, adds the widget component, then fills a titled panel and assigns the buttons to the
 * widget's properties. Slide and Pop describe the entrance and exit, and Row draws the level bars
 * of the audio and game pages.
 */
using System.Numerics;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Input;
using Ashfront.Platform.Resources;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tween;

namespace Veskor.Samples;

/// <summary>The sample widgets' object templates and the database that lists them.</summary>
public static class WidgetTemplates
{
    /// <summary>
    /// Each path is used twice, in CreateDatabase and in Register; sharing the constant keeps the
    /// two in step.
    /// </summary>
    public const string MainMenuPath = "Widgets/MainMenu";
    public const string SettingPath = "Widgets/Setting";
    public const string AudioSettingPath = "Widgets/AudioSetting";
    public const string GameSettingPath = "Widgets/GameSetting";
    public const string SaveSettingPath = "Widgets/SaveSetting";
    public const string MiniGamePath = "Widgets/MiniGame";

    /// <summary>
    /// The height of 58 and the ButtonStep of 72 leave a gap of 14 between stacked buttons; change
    /// them together.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(300, 58);
    private static readonly Vector2 SmallButtonSize = new(200, 54);
    // Tall enough to cover the settings page's own close button beneath.
    private static readonly Vector2 SubPageSize = new(440, 430);
    private const float ButtonStep = 72f;
    /// <summary>
    /// Offsets grow downwards, so a negative one lifts a button up from the panel's bottom edge.
    /// </summary>
    private const float FooterInset = -30f;

    /// <summary>
    /// A new widget needs an entry here and a template registered under the same path, or its name
    /// leads to a path with nothing behind it.
    /// </summary>
    public static WidgetDatabase CreateDatabase() => new(new List<WidgetData>
    {
        new(WidgetName.MainMenu, MainMenuPath, PoolOnLoad: true),
        new(WidgetName.Setting, SettingPath, PoolOnLoad: true),
        new(WidgetName.AudioSetting, AudioSettingPath, PoolOnLoad: false),
        new(WidgetName.GameSetting, GameSettingPath, PoolOnLoad: false),
        new(WidgetName.SaveSetting, SaveSettingPath, PoolOnLoad: false),
        new(WidgetName.MiniGame, MiniGamePath, PoolOnLoad: true),
    });

    /// <summary>
    /// Must run before anything asks the library for these names. The database is created at once,
    /// but the builders are passed as methods and build nothing until they are called with a scene.
    /// </summary>
    public static void Register(ResourceLibrary resources)
    {
        resources.RegisterAsset(WidgetDatabase.ResourceName, CreateDatabase());
        resources.RegisterTemplate(MainMenuPath, BuildMainMenu);
        resources.RegisterTemplate(SettingPath, BuildSetting);
        resources.RegisterTemplate(AudioSettingPath, BuildAudioSetting);
        resources.RegisterTemplate(GameSettingPath, BuildGameSetting);
        resources.RegisterTemplate(SaveSettingPath, BuildSaveSetting);
        resources.RegisterTemplate(MiniGamePath, BuildMiniGame);
    }

    private static SceneObject BuildMainMenu(Scene scene)
    {
        var size = new Vector2(560, 400);
        // Enters at y -0.5 and leaves at y 1.6, so the menu crosses the screen instead of going
        // back the way it came. OutBounce makes it bounce as it arrives.
        var root = Root(scene, "MainMenuWidget", size, Slide(new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 1.6f, 0), 0.7f, Ease.OutBounce));
        var widget = root.Add<wMainMenu>();
        var panel = UiParts.TitledPanel(root, "Main Menu", size, "A stack of pop-up widgets").SceneObject;
        widget.SettingButton = UiParts.Button(panel, "SettingButton", "Settings", UiAnchor.Top, new Vector2(0, 150), ButtonSize, Key.S);
        widget.MiniGameButton = UiParts.Button(panel, "MiniGameButton", "Mini Game", UiAnchor.Top, new Vector2(0, 150 + ButtonStep), ButtonSize, Key.M, primary: false);
        UiParts.Label(panel, "Footer", "Panels slide, scale and bounce in and out", UiTheme.TinySize + 1, UiAnchor.Bottom,
            new Vector2(size.X - 48, 24), new Vector2(0, -28), color: UiTheme.TextMuted);
        return root;
    }

    private static SceneObject BuildSetting(Scene scene)
    {
        var size = new Vector2(480, 470);
        var root = Root(scene, "SettingWidget", size, Pop(0.35f));
        var widget = root.Add<wSetting>();
        var panel = UiParts.TitledPanel(root, "Settings", size, "Pages open on top of this one").SceneObject;
        // Three buttons at 140, 212 and 284. Their keys must differ from each other and from the
        // close button's.
        widget.AudioButton = UiParts.Button(panel, "AudioButton", "Audio", UiAnchor.Top, new Vector2(0, 140), ButtonSize, Key.A);
        widget.GameButton = UiParts.Button(panel, "GameButton", "Game", UiAnchor.Top, new Vector2(0, 140 + ButtonStep), ButtonSize, Key.G);
        widget.SaveButton = UiParts.Button(panel, "SaveButton", "Save", UiAnchor.Top, new Vector2(0, 140 + 2 * ButtonStep), ButtonSize, Key.V);
        widget.CloseButton = UiParts.Button(panel, "CloseButton", "Close", UiAnchor.Bottom, new Vector2(0, FooterInset), SmallButtonSize, Key.Escape, primary: false);
        return root;
    }

    private static SceneObject BuildAudioSetting(Scene scene)
    {
        var size = SubPageSize;
        // Start and exit are the same point, so the page returns to the side it came from; the
        // game page mirrors this at x -0.5.
        var root = Root(scene, "AudioSettingWidget", size, Slide(new Vector3(1.5f, 0.5f, 0), new Vector3(1.5f, 0.5f, 0), 0.45f, Ease.OutCubic));
        var widget = root.Add<wAudioSettings>();
        var panel = UiParts.TitledPanel(root, "Audio", size).SceneObject;
        // The levels are constants written here, not values read from the player's settings; the
        // last argument is the row's place, counted from 0.
        Row(panel, "Music", 0.7f, 0);
        Row(panel, "Effects", 0.9f, 1);
        Row(panel, "Voices", 0.8f, 2);
        // Back takes B, while the close button of the settings page beneath has Escape.
        widget.CloseButton = UiParts.Button(panel, "CloseButton", "Back", UiAnchor.Bottom, new Vector2(0, FooterInset), SmallButtonSize, Key.B, primary: false);
        return root;
    }

    private static SceneObject BuildGameSetting(Scene scene)
    {
        var size = SubPageSize;
        var root = Root(scene, "GameSettingWidget", size, Slide(new Vector3(-0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0), 0.45f, Ease.OutCubic));
        var widget = root.Add<wGameSettings>();
        var panel = UiParts.TitledPanel(root, "Game", size).SceneObject;
        Row(panel, "Look speed", 0.5f, 0);
        Row(panel, "Field of view", 0.65f, 1);
        Row(panel, "Aim assist", 0.3f, 2);
        widget.CloseButton = UiParts.Button(panel, "CloseButton", "Back", UiAnchor.Bottom, new Vector2(0, FooterInset), SmallButtonSize, Key.B, primary: false);
        return root;
    }

    private static SceneObject BuildSaveSetting(Scene scene)
    {
        var size = new Vector2(480, 280);
        var root = Root(scene, "SaveSettingWidget", size, Pop(0.3f));
        var widget = root.Add<wSaveChanges>();
        var panel = UiParts.TitledPanel(root, "Save changes?", size).SceneObject;
        // Taking 48 off the panel's width leaves 24 free on each side of the centred text.
        UiParts.Label(panel, "Question", "Keep the settings you changed?", UiTheme.BodySize - 2, UiAnchor.Top,
            new Vector2(size.X - 48, 36), new Vector2(0, UiParts.ContentTop + 8), color: UiTheme.TextMuted);
        // The two buttons sit 212 apart, centre to centre, and are 200 wide, which leaves 12
        // between them.
        widget.YesButton = UiParts.Button(panel, "YesButton", "Yes", UiAnchor.Bottom, new Vector2(-106, FooterInset), SmallButtonSize, Key.Y);
        widget.NoButton = UiParts.Button(panel, "NoButton", "No", UiAnchor.Bottom, new Vector2(106, FooterInset), SmallButtonSize, Key.N, primary: false);
        return root;
    }

    private static SceneObject BuildMiniGame(Scene scene)
    {
        var size = new Vector2(580, 420);
        // Runs opposite to the main menu: in from y 1.5, out at y -0.5.
        var root = Root(scene, "MiniGameWidget", size, Slide(new Vector3(0.5f, 1.5f, 0), new Vector3(0.5f, -0.5f, 0), 0.7f, Ease.OutBounce));
        var widget = root.Add<wMiniGame>();
        var panel = UiParts.TitledPanel(root, "Mini Game", size, "Press Space to draw your lucky number").SceneObject;
        var plate = UiParts.Box(panel, "NumberPlate", UiAnchor.Top, new Vector2(460, 120), new Vector2(0, 138), UiParts.Inset, 16f);
        plate.OutlineWidth = 1.5f;
        plate.OutlineColor = UiTheme.AccentDim;
        // The label is a child of the plate, so it is centred on the plate and not on the panel.
        // Its 440 by 90 leaves a margin of 10 at the sides and 15 above and below. The widget gets
        // the label itself, to be able to change the text.
        widget.m_text = UiParts.Label(plate.SceneObject, "LuckyText", "Press Space", 44f, UiAnchor.Center, new Vector2(440, 90), bold: true, color: UiTheme.Accent);
        widget.CloseButton = UiParts.Button(panel, "CloseButton", "Close", UiAnchor.Bottom, new Vector2(0, FooterInset), SmallButtonSize, Key.Escape, primary: false);
        return root;
    }

    /// <summary>
    /// Gives each widget the same base; the caller adds the widget component and the content.
    /// </summary>
    private static SceneObject Root(Scene scene, string name, Vector2 size, Tweens tweens)
    {
        // Created inactive, so that the builder can finish the tree and assign the buttons before
        // the widget is activated.
        var root = scene.CreateObject(name, null, active: false);
        root.Add<UIRect>().Anchor(UiAnchor.Center, size);
        root.Add<CanvasGroup>();
        root.Add<WidgetTween>().TweenData = tweens;
        return root;
    }

    /// <summary>A labelled bar showing a setting's level, with the level in per cent at its right; rows stack from the content top.</summary>
    private static void Row(SceneObject panel, string caption, float level, int index)
    {
        // Rows are 62 apart, so the third, index 2, begins 124 below the first.
        float y = UiParts.ContentTop + 24 + index * 62;
        UiParts.Label(panel, caption + "Label", caption, UiTheme.BodySize - 2, UiAnchor.TopLeft, new Vector2(170, 36), new Vector2(40, y),
            alignment: TextAlignment.Left);
        // The offset of 12 centres the bar on the caption's height: (36 - 12) / 2. On the 440 wide
        // pages the bar ends at 196 + 150 = 346 and the value's box begins at 440 - 32 - 60 = 348,
        // so a wider bar would run into it.
        var track = UiParts.Box(panel, caption + "Track", UiAnchor.TopLeft, new Vector2(150, 12), new Vector2(196, y + 12), UiTheme.BarTrack, 6f);
        var fill = UiParts.Box(track.SceneObject, "Fill", UiAnchor.Center, new Vector2(150, 12), Vector2.Zero, UiTheme.Accent, 6f);
        // The fill is as large as the track; FillAmount, from 0 to 1, decides how much of it
        // shows.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = level;
        // Rounding gives a whole number even where the float product falls just beside one: 0.65
        // shows as 65%.
        UiParts.Label(panel, caption + "Value", MathF.Round(level * 100) + "%", UiTheme.SmallSize, UiAnchor.TopRight, new Vector2(60, 36),
            new Vector2(-32, y), bold: true, color: UiTheme.TextMuted, alignment: TextAlignment.Right);
    }

    /// <summary>
    /// Every slide comes to rest at (0.5, 0.5), the middle; callers put one coordinate of the start
    /// and exit outside 0 to 1 to keep the panel out of view. The seconds are set on the entrance
    /// only.
    /// </summary>
    private static Tweens Slide(Vector3 from, Vector3 exit, float seconds, Ease ease) => new()
    {
        IsPosition = true,
        sPosition = new Vec3Tween { Time = seconds, From = from, To = new Vector3(0.5f, 0.5f, 0) },
        ePosition = exit,
        TweenType = ease,
    };

    /// <summary>
    /// Grows from nothing to full size and shrinks to nothing on exit. OutBack overshoots full size
    /// a little before settling, so the panel is briefly larger than its layout size.
    /// </summary>
    private static Tweens Pop(float seconds) => new()
    {
        IsScale = true,
        sScale = new Vec3Tween { Time = seconds, From = Vector3.Zero, To = Vector3.One },
        eScale = Vector3.Zero,
        TweenType = Ease.OutBack,
    };
}
