using Ashfront.Game.Core;
using Ashfront.Game.Menus;

namespace Ashfront.Tests.Game.Menus;

public class SettingsMenuTests
{
    [Fact]
    public void Difficulty_and_controls_cycle_and_a_rebuilt_panel_starts_at_easy_while_the_game_keeps_its_mode()
    {
        using var rig = new MenuRig();
        rig.Tap("OnSettingsButton");
        var menu = rig.Screen<SettingsMenu>(SCREEN_NAME.SETTINGS);
        var shown = new List<(string, int)>();
        for (int i = 0; i < 3; i++)
        {
            rig.Tap("OnModeIndicatorButton");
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

        rig.Tap("OnModeIndicatorButton");
        rig.Tap("OnModeIndicatorButton");
        rig.Engine.Scenes.LoadScene(SceneNames.Menu);
        rig.Host.Step(2);
        rig.Tap("OnSettingsButton");
        menu = rig.Screen<SettingsMenu>(SCREEN_NAME.SETTINGS);
        Assert.Equal(("EASY", 3), (menu.modeText!.Value, rig.Game.mode));
        rig.Tap("OnModeIndicatorButton");
        Assert.Equal(("NORMAL", 2), (menu.modeText.Value, rig.Game.mode));
    }

    [Fact]
    public void Music_pauses_all_sound_and_a_rebuilt_panel_shows_the_on_face_until_pressed_once()
    {
        using var rig = new MenuRig();
        rig.Tap("OnSettingsButton");
        rig.Tap("OnMusicIndicatorButton");
        Assert.True(rig.Engine.Audio.GlobalPause);

        rig.Engine.Scenes.LoadScene(SceneNames.Menu);
        rig.Host.Step(2);
        rig.Tap("OnSettingsButton");
        var menu = rig.Screen<SettingsMenu>(SCREEN_NAME.SETTINGS);
        Assert.Same(menu.onSprite, menu.musicImage!.Sprite);
        rig.Tap("OnMusicIndicatorButton");
        Assert.False(rig.Engine.Audio.GlobalPause);
        Assert.Same(menu.onSprite, menu.musicImage.Sprite);
    }

    [Fact]
    public void The_settings_button_toggles_the_panel_and_back_closes_it()
    {
        using var rig = new MenuRig();
        var panel = rig.Screen<SettingsMenu>(SCREEN_NAME.SETTINGS).SceneObject;
        rig.Tap("OnSettingsButton");
        Assert.True(panel.ActiveSelf);
        rig.Tap("OnBackButton");
        Assert.False(panel.ActiveSelf);
        Assert.Equal(SCREEN_NAME.MAIN_MENU, rig.UI.CurrentScreen);
        rig.Screen<MainMenu>(SCREEN_NAME.MAIN_MENU).OnSettingsButton();
        rig.Screen<MainMenu>(SCREEN_NAME.MAIN_MENU).OnSettingsButton();
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData("OnZombieMissionsButtons", GAME_MODE.Zombie, 9, SCREEN_NAME.LEVEL_SELECTION)]
    [InlineData("OnTDMButtons", GAME_MODE.TDM, 1, SCREEN_NAME.SELECTION_MENU)]
    [InlineData("OnSurvivalButtons", GAME_MODE.Survival, 1, SCREEN_NAME.SELECTION_MENU)]
    public void Mode_buttons_set_the_mode_and_go_on(string handler, GAME_MODE mode, int level, SCREEN_NAME next)
    {
        using var rig = new MenuRig();
        rig.Game.currentLevel = 9;
        rig.Tap("OnPlayButton");
        rig.Tap(handler);
        Assert.Equal((mode, level, next), (rig.Game.GameMode, rig.Game.currentLevel, rig.UI.CurrentScreen));
        Assert.False(rig.Screen<ModeSelection>(SCREEN_NAME.MODE_SELECTION).SceneObject.ActiveSelf);
    }
}
