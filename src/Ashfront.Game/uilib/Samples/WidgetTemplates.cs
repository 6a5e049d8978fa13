/*
 * Builds the sample pop-ups in code and registers them under path strings. Register hands the
 * resource library a database of widget names, paths and pooling flags, plus one builder method
 * for each path. A builder starts with Root, which makes an inactive object carrying the layout,
 * the canvas group and the tween data. It then adds the widget component, fills a titled panel
 * from UiParts and stores the buttons in the widget's fields. The builders bind no taps; they only
 * hand over the controls. Slide and Pop supply the entrance and exit values.
 */
using System.Numerics;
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
    /// Each path is used twice, in the database row and in the template registration. Sharing the
    /// constant keeps the two equal; a widget listed under one string and registered under another
    /// would have a row with no template behind it.
    /// </summary>
    public const string MainMenuPath = "Widgets/MainMenu";
    public const string SettingPath = "Widgets/Setting";
    public const string AudioSettingPath = "Widgets/AudioSetting";
    public const string GameSettingPath = "Widgets/GameSetting";
    public const string SaveSettingPath = "Widgets/SaveSetting";
    public const string MiniGamePath = "Widgets/MiniGame";

    private static readonly Vector2 ButtonSize = new(300, 58);
    private static readonly Vector2 SmallButtonSize = new(180, 54);

    /// <summary>
    /// Each call makes a new database. A new widget needs a row here and a matching
    /// RegisterTemplate call in Register, since neither list is derived from the other.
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

    public static void Register(ResourceLibrary resources)
    {
        // The database is registered as an asset, a finished object, while the templates are
        // registered as methods that need a Scene and so can only run later.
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
        var size = new Vector2(600, 440);
        // On the anchor scale of UiParts, where y is 0 at the top and 1 at the bottom, the menu
        // starts above the screen at -0.5, rests at 0.5 and leaves below at 1.6.
        var root = Root(scene, "MainMenuWidget", size, Slide(new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 1.6f, 0), 0.7f, Ease.OutBounce));
        var widget = root.AddComponent<wMainMenu>();
        var panel = UiParts.TitledPanel(root, "Main Menu", size).SceneObject;
        UiParts.Label(panel, "Subtitle", "A stack of pop-up widgets", 22f, UiParts.Top, new Vector2(520, 32), new Vector2(0, 96), color: UiParts.Muted);
        // The two buttons sit 76 apart (10 and 86) and are 58 high, which leaves a gap of 18
        // between them.
        widget.SettingButton = UiParts.Button(panel, "SettingButton", "Settings", UiParts.Center, new Vector2(0, 10), ButtonSize, Key.S);
        widget.MiniGameButton = UiParts.Button(panel, "MiniGameButton", "Mini Game", UiParts.Center, new Vector2(0, 86), ButtonSize, Key.M, primary: false);
        UiParts.Label(panel, "Footer", "Panels slide, scale and bounce in and out", 16f, UiParts.Bottom, new Vector2(520, 28), new Vector2(0, -22), color: UiParts.Muted);
        return root;
    }

    private static SceneObject BuildSetting(Scene scene)
    {
        var size = new Vector2(520, 500);
        var root = Root(scene, "SettingWidget", size, Pop(0.35f));
        var widget = root.AddComponent<wSetting>();
        var panel = UiParts.TitledPanel(root, "Settings", size).SceneObject;
        widget.AudioButton = UiParts.Button(panel, "AudioButton", "Audio", UiParts.Center, new Vector2(0, -90), ButtonSize, Key.A);
        widget.GameButton = UiParts.Button(panel, "GameButton", "Game", UiParts.Center, new Vector2(0, -16), ButtonSize, Key.G);
        // Save answers to V because S is already the main menu's key for Settings.
        widget.SaveButton = UiParts.Button(panel, "SaveButton", "Save", UiParts.Center, new Vector2(0, 58), ButtonSize, Key.V);
        widget.CloseButton = UiParts.Button(panel, "CloseButton", "Close", UiParts.Bottom, new Vector2(0, -28), SmallButtonSize, Key.Escape, primary: false);
        return root;
    }

    private static SceneObject BuildAudioSetting(Scene scene)
    {
        var size = new Vector2(500, 380);
        // Start and exit are the same point, x 1.5, so the panel comes in from the right and goes
        // back there. The Game panel mirrors this with x -0.5 on the left.
        var root = Root(scene, "AudioSettingWidget", size, Slide(new Vector3(1.5f, 0.5f, 0), new Vector3(1.5f, 0.5f, 0), 0.45f, Ease.OutCubic));
        var widget = root.AddComponent<wAudioSettings>();
        var panel = UiParts.TitledPanel(root, "Audio", size).SceneObject;
        Row(panel, "Music", 0.7f, -50);
        Row(panel, "Effects", 0.9f, 20);
        // Backspace differs from the Escape that closes the Settings panel, so the two panels do
        // not answer to the same key.
        widget.CloseButton = UiParts.Button(panel, "CloseButton", "Back", UiParts.Bottom, new Vector2(0, -54), SmallButtonSize, Key.Backspace, primary: false);
        return root;
    }

    private static SceneObject BuildGameSetting(Scene scene)
    {
        var size = new Vector2(500, 380);
        var root = Root(scene, "GameSettingWidget", size, Slide(new Vector3(-0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0), 0.45f, Ease.OutCubic));
        var widget = root.AddComponent<wGameSettings>();
        var panel = UiParts.TitledPanel(root, "Game", size).SceneObject;
        Row(panel, "Look speed", 0.5f, -50);
        Row(panel, "Field of view", 0.65f, 20);
        widget.CloseButton = UiParts.Button(panel, "CloseButton", "Back", UiParts.Bottom, new Vector2(0, -54), SmallButtonSize, Key.Backspace, primary: false);
        return root;
    }

    private static SceneObject BuildSaveSetting(Scene scene)
    {
        var size = new Vector2(460, 280);
        var root = Root(scene, "SaveSettingWidget", size, Pop(0.3f));
        var widget = root.AddComponent<wSaveChanges>();
        var panel = UiParts.TitledPanel(root, "Save changes?", size).SceneObject;
        UiParts.Label(panel, "Question", "Keep the settings you changed?", 22f, UiParts.Center, new Vector2(400, 40), new Vector2(0, -6), color: UiParts.Muted);
        // Yes and No are centred 200 apart and are 180 wide, leaving 20 between them. Only Yes has
        // the accent fill, which marks it as the main choice.
        widget.YesButton = UiParts.Button(panel, "YesButton", "Yes", UiParts.Bottom, new Vector2(-100, -54), SmallButtonSize, Key.Y);
        widget.NoButton = UiParts.Button(panel, "NoButton", "No", UiParts.Bottom, new Vector2(100, -54), SmallButtonSize, Key.N, primary: false);
        return root;
    }

    private static SceneObject BuildMiniGame(Scene scene)
    {
        var size = new Vector2(620, 440);
        // The reverse of the main menu's path: in from below at y 1.5 and out through the top at
        // -0.5.
        var root = Root(scene, "MiniGameWidget", size, Slide(new Vector3(0.5f, 1.5f, 0), new Vector3(0.5f, -0.5f, 0), 0.7f, Ease.OutBounce));
        var widget = root.AddComponent<wMiniGame>();
        var panel = UiParts.TitledPanel(root, "Mini Game", size).SceneObject;
        var plate = UiParts.Box(panel, "NumberPlate", UiParts.Center, new Vector2(460, 110), new Vector2(0, -6), UiParts.PanelRaised, 16f);
        // The label is a child of the plate, so it is placed relative to the plate and not the
        // panel. The widget keeps it in m_text, which makes "Press Space" only the starting text.
        widget.m_text = UiParts.Label(plate.SceneObject, "LuckyText", "Press Space", 44f, UiParts.Center, new Vector2(440, 90), bold: true, color: UiParts.Accent);
        UiParts.Label(panel, "Hint", "Space draws your lucky number", 18f, UiParts.Center, new Vector2(460, 30), new Vector2(0, 72), color: UiParts.Muted);
        widget.CloseButton = UiParts.Button(panel, "CloseButton", "Close", UiParts.Bottom, new Vector2(0, -54), SmallButtonSize, Key.Escape, primary: false);
        return root;
    }

    private static SceneObject Root(Scene scene, string name, Vector2 size, Tweens tweens)
    {
        // The root is created inactive and returned that way, so it is not live while the builder
        // is still adding components and filling in the widget's button fields. Whoever creates a
        // widget from the template has to activate it.
        var root = scene.CreateObject(name, null, active: false);
        root.AddComponent<UIRect>().Anchor(UiParts.Center, size);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<WidgetTween>().TweenData = tweens;
        return root;
    }

    /// <summary>A labelled bar showing a setting's level.</summary>
    private static void Row(SceneObject panel, string caption, float level, float y)
    {
        // Offsets are from the panel's centre. The caption covers x -220 to -40 and the bar -20 to
        // 200, so a row fits inside a panel 500 wide, whose edges lie at -250 and 250.
        UiParts.Label(panel, caption + "Label", caption, 22f, UiParts.Center, new Vector2(180, 36), new Vector2(-130, y), alignment: TextAlignment.Left);
        var track = UiParts.Box(panel, caption + "Track", UiParts.Center, new Vector2(220, 14), new Vector2(90, y), UiParts.Track, 7f);
        var fill = UiParts.Box(track.SceneObject, "Fill", UiParts.Center, new Vector2(220, 14), Vector2.Zero, UiParts.Accent, 7f);
        fill.FillMethod = FillMethod.Horizontal;
        // The fill has the full size of the track and is cut down by FillAmount, a fraction from 0
        // to 1: a level of 0.7 shows 154 of the 220 units.
        fill.FillAmount = level;
    }

    /// <summary>
    /// The resting point is fixed at 0.5, 0.5, the same as the centre anchor Root gives the object.
    /// A different anchor there would make the tween end somewhere other than the laid-out place.
    /// </summary>
    private static Tweens Slide(Vector3 from, Vector3 exit, float seconds, Ease ease) => new()
    {
        IsPosition = true,
        sPosition = new Vec3Tween { Time = seconds, From = from, To = new Vector3(0.5f, 0.5f, 0) },
        ePosition = exit,
        TweenType = ease,
    };

    /// <summary>
    /// Scales from nothing to full size and names zero again as the exit scale. OutBack overshoots,
    /// so the panel grows slightly past its full size before it settles.
    /// </summary>
    private static Tweens Pop(float seconds) => new()
    {
        IsScale = true,
        sScale = new Vec3Tween { Time = seconds, From = Vector3.Zero, To = Vector3.One },
        eScale = Vector3.Zero,
        TweenType = Ease.OutBack,
    };
}
