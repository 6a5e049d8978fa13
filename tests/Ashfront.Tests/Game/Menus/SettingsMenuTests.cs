/*
 * Drives the settings panel and the mode buttons by tapping them in MenuRig, and compares what is
 * shown with the state in force in the game, audio, display and rendering. ReopenAfterALevel
 * reloads the Menu scene, which shows whether a new panel reads the current state or falls back to
 * its first values. Panels fetched before a reload belong to the old scene, so tests must go on
 * with the one it returns.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Menus.Main;
using Ashfront.Game.Menus.Modes;
using Ashfront.Game.Menus.Settings;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.UI;
using Ashfront.Tests.Platform.Audio;

namespace Ashfront.Tests.Game.Menus;

public class SettingsMenuTests
{
    /// <summary>Leaves the menu and comes back, as after playing a level: the menu scene and its panel are built anew.</summary>
    private static SettingsMenu ReopenAfterALevel(MenuRig rig)
    {
        rig.Engine.Scenes.Load(SceneNames.Menu);
        // The frames let the new scene replace the old one before its settings button is looked
        // for.
        rig.Host.Step(2);
        rig.Tap("OnSettingsButton");
        return rig.Screen<SettingsMenu>(SCREEN_NAME.SETTINGS);
    }

    [Fact]
    public void Difficulty_and_controls_cycle_and_a_rebuilt_panel_shows_the_difficulty_in_force()
    {
        using var rig = new MenuRig();
        rig.Tap("OnSettingsButton");
        var menu = rig.Screen<SettingsMenu>(SCREEN_NAME.SETTINGS);
        Assert.Equal(("EASY", "ARCADE"), (menu.modeText!.Value, menu.controllerText!.Value));
        var shown = new List<(string, int)>();
        for (int i = 0; i < 3; i++)
        {
            rig.Tap("OnModeIndicatorButton");
            // Caption and mode are recorded as a pair after each tap, so a text that runs ahead of
            // or behind the game's value fails.
            shown.Add((menu.modeText!.Value, rig.Game.mode));
        }
        Assert.Equal(new[] { ("NORMAL", 2), ("HARD", 3), ("EASY", 1) }, shown);

        var controls = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            rig.Tap("OnControlsIndicatorButton");
            controls.Add(menu.controllerText!.Value);
        }
        Assert.Equal(new[] { "SINGLE", "Multiplayer", "ARCADE" }, controls);

        // Two taps from EASY leave HARD in force, so a rebuilt panel that started again at its
        // first entry would be caught. The tap after the reload must wrap to EASY, which shows
        // that the cycle goes on from the mode in force.
        rig.Tap("OnModeIndicatorButton");
        rig.Tap("OnModeIndicatorButton");
        menu = ReopenAfterALevel(rig);
        Assert.Equal(("HARD", 3), (menu.modeText!.Value, rig.Game.mode));
        rig.Tap("OnModeIndicatorButton");
        Assert.Equal(("EASY", 1), (menu.modeText.Value, rig.Game.mode));
    }

    public static TheoryData<string> Switches => new() { "OnSoundIndicatorButton", "OnMusicIndicatorButton" };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_turned_off_shows_off_when_the_rebuilt_panel_opens_and_one_press_turns_it_back_on(string handler)
    {
        using var rig = new MenuRig();
        rig.Tap("OnSettingsButton");
        rig.Tap(handler);
        var menu = ReopenAfterALevel(rig);
        var face = handler == "OnSoundIndicatorButton" ? menu.soundImage! : menu.musicImage!;
        var toggle = face.SceneObject.Get<Toggle>()!;
        // Half a second lets the switch settle before its sprite and scale are read.
        rig.Host.Run(0.5f);
        Assert.Equal((false, menu.offSprite, false), (IsOn(), face.Sprite, toggle.IsOn));
        // The off scale is kept to compare with the scale after the switch is turned on, which
        // must be larger.
        var offPose = face.Transform.LocalScale;

        rig.Tap(handler);
        rig.Host.Run(0.5f);
        Assert.Equal((true, menu.onSprite, true), (IsOn(), face.Sprite, toggle.IsOn));
        Assert.True(face.Transform.LocalScale.X > offPose.X, "the switch pops back to its on pose");

        // The two switches keep their state in different places: sound as a flag on the game,
        // music as the reverse of the audio system's global pause.
        bool IsOn() => handler == "OnSoundIndicatorButton" ? rig.Game.isSound : !rig.Engine.Audio.GlobalPause;
    }

    [Fact]
    public void Sound_off_silences_the_effects_but_not_music_and_leaves_the_global_pause_to_the_music_switch()
    {
        using var rig = new MenuRig();
        var backend = new RecordingAudioBackend();
        rig.Engine.Audio.Backend = backend;
        var music = rig.Engine.CreateObject("music").Add<AudioSource>();
        // The music source plays the same clip as a button click, so only its channel sets it
        // apart from an effect.
        music.Clip = UiSounds.Click;
        music.Channel = AudioChannel.Music;
        rig.Tap("OnSettingsButton");
        // Counted after the panel is open, so that sounds made on the way there do not matter; the
        // later checks are relative to this number.
        int heard = backend.Plays.Count;

        rig.Tap("OnSoundIndicatorButton");
        // The tap that turns sound off is itself still heard, which adds one play.
        Assert.Equal(heard + 1, backend.Plays.Count);
        rig.Tap("OnControlsIndicatorButton");
        rig.Tap("OnModeIndicatorButton");
        music.Play();
        // The two button taps add nothing while sound is off, so the second play can only be the
        // music.
        Assert.Equal(heard + 2, backend.Plays.Count);
        Assert.False(rig.Engine.Audio.GlobalPause);

        // The click comes before the switch, so turning sound back on is itself silent; the next click is heard.
        rig.Tap("OnSoundIndicatorButton");
        Assert.Equal(heard + 2, backend.Plays.Count);
        rig.Tap("OnControlsIndicatorButton");
        Assert.Equal(heard + 3, backend.Plays.Count);
    }

    [Fact]
    public void The_settings_button_toggles_the_panel_and_back_closes_it()
    {
        using var rig = new MenuRig();
        var panel = rig.Screen<SettingsMenu>(SCREEN_NAME.SETTINGS).SceneObject;
        rig.Tap("OnSettingsButton");
        Assert.True(panel.IsSwitchedOn);
        rig.Tap("OnBackButton");
        Assert.False(panel.IsSwitchedOn);
        Assert.Equal(SCREEN_NAME.MAIN_MENU, rig.UI.CurrentScreen);
        // Called directly instead of tapped: the first call opens the panel and the second has to
        // close it.
        rig.Screen<MainMenu>(SCREEN_NAME.MAIN_MENU).OnSettingsButton();
        rig.Screen<MainMenu>(SCREEN_NAME.MAIN_MENU).OnSettingsButton();
        Assert.False(panel.IsSwitchedOn);
    }

    [Theory]
    [InlineData("OnZombieMissionsButtons", GAME_MODE.Zombie, 9, SCREEN_NAME.LEVEL_SELECTION)]
    [InlineData("OnTDMButtons", GAME_MODE.TDM, 1, SCREEN_NAME.SELECTION_MENU)]
    [InlineData("OnSurvivalButtons", GAME_MODE.Survival, 1, SCREEN_NAME.SELECTION_MENU)]
    public void Mode_buttons_set_the_mode_and_go_on(string handler, GAME_MODE mode, int level, SCREEN_NAME next)
    {
        using var rig = new MenuRig();
        // Starting from 9 shows which modes keep the level. The zombie missions leave it for their
        // level selection, while team deathmatch and survival put it back to 1 and go straight to
        // the armory.
        rig.Game.currentLevel = 9;
        rig.Tap("OnPlayButton");
        rig.Tap(handler);
        Assert.Equal((mode, level, next), (rig.Game.GameMode, rig.Game.currentLevel, rig.UI.CurrentScreen));
        Assert.False(rig.Screen<ModeSelection>(SCREEN_NAME.MODE_SELECTION).SceneObject.IsSwitchedOn);
    }

    [Fact]
    public void The_render_scale_button_cycles_the_shown_and_applied_scale_and_the_reset_beside_it_restores_full_size()
    {
        using var rig = new MenuRig();
        rig.Tap("OnSettingsButton");
        // Only shown buttons can be tapped, so the page that holds the button has to be opened
        // first.
        rig.Tap("OnDesktopPage");
        var caption = rig.Engine.Ui.FindTappable("OnRenderScale", null)!.SceneObject.FindChild("Caption")!.Get<Text>()!;
        Assert.Equal(("100%", 100), (caption.Value, rig.Engine.Display.RenderScale));
        var shown = new List<(string, int)>();
        for (int i = 0; i < 5; i++)
        {
            rig.Tap("OnRenderScale");
            shown.Add((caption.Value, rig.Engine.Display.RenderScale));
        }
        Assert.Equal(new[] { ("85%", 85), ("75%", 75), ("67%", 67), ("50%", 50), ("AUTO", 100) }, shown);
        // AUTO applies 100 here, the same number as full size, so this flag is what tells the two
        // apart.
        Assert.True(rig.Engine.Display.RenderScaleAuto);

        rig.Tap("OnResetDefaults");
        // The applied scale was already 100 under AUTO, so the caption is what shows that the
        // reset took effect.
        Assert.Equal(("100%", 100), (caption.Value, rig.Engine.Display.RenderScale));
    }

    [Fact]
    public void The_quality_button_steps_the_shown_and_drawn_quality_and_the_reset_gives_the_renderers_own_back()
    {
        using var rig = new MenuRig();
        rig.Tap("OnSettingsButton");
        rig.Tap("OnDesktopPage");
        var caption = rig.Engine.Ui.FindTappable("OnQuality", null)!.SceneObject.FindChild("Caption")!.Get<Text>()!;
        Assert.Equal(("LOW", RenderQuality.Low), (caption.Value, rig.Engine.Rendering.Quality));   // no window: a software renderer
        var shown = new List<(string, RenderQuality)>();
        for (int i = 0; i < 3; i++)
        {
            rig.Tap("OnQuality");
            shown.Add((caption.Value, rig.Engine.Rendering.Quality));
        }
        // Three taps go once round the cycle and end on LOW, where the button started.
        Assert.Equal(new[] { ("MEDIUM", RenderQuality.Medium), ("HIGH", RenderQuality.High), ("LOW", RenderQuality.Low) }, shown);

        // One step away from LOW gives the reset something to undo; without it the check below
        // would pass even if the reset did nothing.
        rig.Tap("OnQuality");
        rig.Tap("OnResetDefaults");
        Assert.Equal(("LOW", RenderQuality.Low), (caption.Value, rig.Engine.Rendering.Quality));
    }
}
