/*
 * Assembles the settings panel and wires its controls to the components that hold the settings'
 * behaviour. Build makes the overlay and card, registers four pages with SettingsTabs, then fills
 * each page, two here and two through ControlsPageBuilder and AccessPageBuilder. A row comes from
 * Row, and Switch, Cycle or Stepper puts the control in it and returns the image or text that
 * shows the value. Those returned objects are stored on SettingsMenu, GhostSetting or
 * DesktopSettingsPage, whose handlers the controls call. Row, Cycle and Stepper are also used by
 * the accessibility page, so changes to their sizes reach it too.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Presentation;
using Ashfront.Game.Settings;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tween;
using Veskor;
using static Ashfront.Game.Menus.MenuLayout;
using static Ashfront.Game.Presentation.UiAnchor;

namespace Ashfront.Game.Menus.Settings;

/// <summary>The settings panel over the main menu: the game page (sound, music, controls, difficulty), the desktop page, the CONTROLS page and the ACCESSIBILITY page.</summary>
public static class MenuSettingsPanel
{
    /// <summary>
    /// With a width of 940, two 430-wide columns inset by 24 leave a gap of 32 between them.
    /// </summary>
    private static readonly Vector2 CardSize = new(940, 600);
    private const float ColumnInset = 24;
    internal const float RowHeight = 64;
    /// <summary>
    /// Rows start below the tabs, which end at 84 + 48 = 132. The pages built here and the
    /// accessibility page add 10 more, so their first row is at 160.
    /// </summary>
    internal const float PageTop = 150;

    public static SettingsMenu Build(SceneObject canvas)
    {
        var root = Overlay(canvas, SCREEN_NAME.SETTINGS.ToString());
        ScreenTransition.Add(root);
        var menu = root.Add<SettingsMenu>();
        menu.Name = SCREEN_NAME.SETTINGS;
        // SettingsMenu picks between these two faces whenever it repaints the sound or music
        // switch; left null, the switch's image would lose its sprite.
        menu.onSprite = MenuSprites.SwitchOn;
        menu.offSprite = MenuSprites.SwitchOff;

        var card = Card(root, "Card", "SETTINGS", CardSize);
        ClearOfMediumBanner(card);
        // The card keeps clear of the medium banner on its left, so it needs the canvas's whole width.
        card.Add<UiScaleFit>().Content = new Vector2(Canvas.ReferenceWidth, CardSize.Y);
        var gamePage = UiFactory.Fill(card, "GamePage");
        var desktopPage = UiFactory.Fill(card, "DesktopPage");
        var controlsPage = UiFactory.Fill(card, "ControlsPage");
        var accessPage = UiFactory.Fill(card, "AccessPage");
        var tabs = card.Add<SettingsTabs>();
        // The first page added is the one SettingsTabs opens, so the game page must stay first.
        // Tabs are 200 wide and 220 apart, which leaves 20 between them.
        tabs.Add(Tab(card, "GameTab", "GAME", -330, Key.G), "OnGamePage", gamePage);
        tabs.Add(Tab(card, "DesktopTab", "DESKTOP", -110, Key.D), "OnDesktopPage", desktopPage);
        tabs.Add(Tab(card, "ControlsTab", "CONTROLS", 110, Key.C), "OnControlsPage", controlsPage);
        var accessTab = Tab(card, "AccessTab", "ACCESSIBILITY", 330, Key.A);
        // The longest caption beside its key badge, a size down so it stays inside its tab.
        accessTab.SceneObject.FindChild("Caption")!.Get<Text>()!.FontSize = UiTheme.SmallSize;
        tabs.Add(accessTab, "OnAccessPage", accessPage);

        // By now the tabs have switched off the desktop, controls and accessibility pages, so
        // their contents are built on objects that are off until their tab is tapped.
        BuildGamePage(gamePage, menu);
        BuildDesktopPage(desktopPage);
        ControlsPageBuilder.Build(controlsPage);
        AccessPageBuilder.Build(accessPage);

        // The corner button and BACK differ in handler name and hotkey, but both handlers end in
        // the same switch to the main menu.
        UiFactory.Button(card, "MenuButton", "×", TopRight, new Vector2(-18, 18), "OnMenuButton", () => Close(menu, root, menu.OnMenuButton),
            primary: false, size: new Vector2(56, 56));
        Back(UiFactory.Button(card, "BackButton", "BACK", Bottom, new Vector2(0, -26), "OnBackButton", () => Close(menu, root, menu.OnBackButton),
            hotkey: Key.Escape, primary: false, size: new Vector2(240, 60)));
        return menu;
    }

    // Scene set-up: the panel's buttons show the main menu, and the panel closes with them.
    private static void Close(SettingsMenu menu, SceneObject panel, Action button)
    {
        // The handler plays the button sound and asks for the main menu but does not deactivate
        // this panel itself; the next line does that, even when GameManager.UI is null.
        button();
        panel.Deactivate();
    }

    /// <summary>A page tab; <see cref="SettingsTabs"/> binds its tap to the page it opens.</summary>
    private static Button Tab(SceneObject card, string name, string caption, float x, Key key) =>
        UiFactory.PillButton(card, name, caption, Top, new Vector2(x, 84), new Vector2(200, 48), key, primary: false);

    /// <summary>
    /// Fills five rows. The first four report to SettingsMenu, while the ghost row has a component
    /// of its own on the page.
    /// </summary>
    private static void BuildGamePage(SceneObject page, SettingsMenu menu)
    {
        var column = UiFactory.Group(page, "Rows", Top, new Vector2(560, 5 * RowHeight), new Vector2(0, PageTop + 10));
        menu.soundImage = Switch(Row(column, "Sound", "SOUND", 0), "OnSoundIndicatorButton", menu.OnSoundIndicatorButton);
        menu.musicImage = Switch(Row(column, "Music", "MUSIC", 1), "OnMusicIndicatorButton", menu.OnMusicIndicatorButton);
        menu.controllerText = Cycle(Row(column, "Controls", "CONTROLS", 2), "OnControlsIndicatorButton", menu.OnControlsIndicatorButton);
        menu.modeText = Cycle(Row(column, "Difficulty", "DIFFICULTY", 3), "OnModeIndicatorButton", menu.OnModeIndicatorButton);
        // Runs after the controls are made, because it looks up each row's "Control" child. The
        // names must match those given to Row above: an unknown one makes FindChild return null
        // and the Add below throws.
        foreach (var row in new[] { "Sound", "Music", "Controls", "Difficulty" })
        {
            var o = column.FindChild(row)!;
            var item = o.Add<SettingsItem>();
            item.normalSprite = MenuSprites.SwitchOn;
            item.selectedSprite = MenuSprites.SwitchOff;
            item.buttonImage = o.FindChild("Control")?.Get<Image>();
        }
        var ghost = page.Add<GhostSetting>();
        ghost.ValueText = Cycle(Row(column, "Ghost", "BEST RUN'S GHOST", 4), "OnGhostButton", ghost.OnGhostButton);
    }

    /// <summary>
    /// Fills two columns of five rows. The index given to Row decides the place, not the order of
    /// the calls, so Render Scale lands fifth on the left although it is built after most of the
    /// right column.
    /// </summary>
    private static void BuildDesktopPage(SceneObject page)
    {
        var settings = page.Add<DesktopSettingsPage>();
        var left = UiFactory.Group(page, "Controls", TopLeft, new Vector2(430, 5 * RowHeight), new Vector2(ColumnInset, PageTop + 10));
        var right = UiFactory.Group(page, "Sound", TopRight, new Vector2(430, 5 * RowHeight), new Vector2(-ColumnInset, PageTop + 10));
        settings.SensitivityText = Stepper(Row(left, "Sensitivity", "MOUSE SPEED", 0), "OnSensitivity", settings.OnSensitivity);
        settings.InvertYText = Cycle(Row(left, "InvertY", "INVERT Y", 1), "OnInvertY", settings.OnInvertY);
        settings.FieldOfViewText = Stepper(Row(left, "FieldOfView", "FIELD OF VIEW", 2), "OnFieldOfView", settings.OnFieldOfView);
        settings.WindowText = Cycle(Row(left, "Window", "DISPLAY", 3), "OnWindowMode", settings.OnWindowMode);
        settings.MasterText = Stepper(Row(right, "Master", "MASTER", 0), "OnMasterVolume", settings.OnMasterVolume);
        settings.MusicText = Stepper(Row(right, "MusicVolume", "MUSIC", 1), "OnMusicVolume", settings.OnMusicVolume);
        settings.EffectsText = Stepper(Row(right, "Effects", "EFFECTS", 2), "OnEffectsVolume", settings.OnEffectsVolume);
        settings.FrameCapText = Cycle(Row(right, "FrameCap", "FRAME CAP", 3), "OnFrameCap", settings.OnFrameCap);
        settings.RenderScaleText = Cycle(Row(left, "RenderScale", "RENDER SCALE", 4), "OnRenderScale", settings.OnRenderScale);
        settings.QualityText = Cycle(Row(right, "Quality", "QUALITY", 4), "OnQuality", settings.OnQuality);
        // The reset sits on the bottom line beside the BACK button, clear of the rows.
        UiFactory.Button(page, "ResetButton", "RESET TO DEFAULTS", BottomRight, new Vector2(-ColumnInset, -26), "OnResetDefaults", settings.OnResetDefaults,
            hotkey: Key.R, primary: false, size: new Vector2(316, 60));
    }

    internal static SceneObject Row(SceneObject column, string name, string label, int index, float rowHeight = RowHeight)
    {
        // Takes its width from the column, which therefore needs a UIRect with its size already
        // set. The 8 taken off the height is the gap between rows: at 64, index 2 runs from 128 to
        // 184; at the accessibility page's 56, from 112 to 160.
        var row = UiFactory.Group(column, name, Top, new Vector2(column.Get<UIRect>()!.Size.X, rowHeight - 8), new Vector2(0, index * rowHeight));
        var plate = row.Add<Image>();
        plate.Color = UiTheme.PanelRaised.WithAlpha(0.6f);
        plate.CornerRadius = 10;
        plate.TakesPointer = false;
        UiFactory.Label(row, "Label", label, UiTheme.SmallSize, Left, new Vector2(220, rowHeight - 8), new Vector2(18, 0), TextAlignment.Left, bold: true);
        return row;
    }

    /// <summary>A switch showing the on or off face; flipping it plays the actor's pop forward or back.</summary>
    private static Image Switch(SceneObject row, string handler, Action tap)
    {
        // The image and the toggle must share this object, since SettingsMenu.ShowSwitch finds the
        // toggle through the image's SceneObject.
        var o = UiFactory.Group(row, "Control", Right, new Vector2(96, 48), new Vector2(-16, 0));
        var face = o.Add<Image>();
        face.Sprite = MenuSprites.SwitchOn;
        var toggle = o.Add<Toggle>();
        // Matches the on face set above. It comes before the ValueChanged subscription, so this
        // starting value plays no animation.
        toggle.SetIsOnQuietly(true);
        var actor = o.Add<Actor>();
        actor.Type = ActingType.Scale;
        // Forward acting ends at full scale and reverse acting at 0.86, so a switch that is off
        // rests slightly smaller, about 83 by 41 instead of 96 by 48.
        actor.ActorData = new ActorData
        {
            IsActive = true, IsOnce = true, Time = 0.18f, TweenType = Ease.OutBack,
            From = new Vector4(0.86f, 0.86f, 1, 0), To = new Vector4(1, 1, 1, 0),
        };
        var setting = o.Add<SettingButton>();
        setting.ToggleButtonActor = actor;
        toggle.ValueChanged += setting.OnToggleSet;
        // The tap calls the menu's handler, not the toggle. The handler changes the setting, then
        // ShowSwitch sets the toggle, and that change starts the animation.
        UiFactory.TintedButton(o, face).OnTap(handler, tap);
        return face;
    }

    /// <summary>A button that shows the setting's value and steps it on a press.</summary>
    internal static Text Cycle(SceneObject row, string handler, Action tap)
    {
        // The caption starts empty and is returned so that the owning component can write the
        // current value into it. At 46 high, the button just fits the accessibility page's 48-high
        // rows.
        var button = UiFactory.Button(row, "Control", "", Right, new Vector2(-10, 0), handler, tap, primary: false, size: new Vector2(190, 46));
        return button.SceneObject.FindChild("Caption")!.Get<Text>()!;
    }

    /// <summary>Minus and plus buttons around the value.</summary>
    internal static Text Stepper(SceneObject row, string handler, Action<int> step)
    {
        // Measured from the row's right edge, minus covers 196 to 150, the value 146 to 56 and
        // plus 56 to 10. Changing one width means moving its neighbours.
        UiFactory.Button(row, "Minus", "–", Right, new Vector2(-150, 0), handler, () => step(-1), "-1", primary: false, size: new Vector2(46, 46));
        var value = UiFactory.Label(row, "Value", "", UiTheme.SmallSize, Right, new Vector2(90, 46), new Vector2(-56, 0), bold: true, color: UiTheme.Accent);
        UiFactory.Button(row, "Plus", "+", Right, new Vector2(-10, 0), handler, () => step(1), "1", primary: false, size: new Vector2(46, 46));
        return value;
    }
}
