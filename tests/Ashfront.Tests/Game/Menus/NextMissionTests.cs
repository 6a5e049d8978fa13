/*
 * Checks which level NextMission.After gives after a win, then the same choice in the running game
 * through the buttons of the level complete screen. The scene tests boot a mission at a chosen
 * level, set the stored progress where it matters, win, and then look for the next mission and
 * continue buttons by their handler names.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Menus;
using Ashfront.Game.Menus.Results;
using Ashfront.Game.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Game.Menus;

/// <summary>Level complete's way straight on to the next mission's armory, and where there is none to go to.</summary>
public class NextMissionTests
{
    private static GameRig StartIn(string scene, int level = 1) => BootedGame.In(scene, level);

    /// <summary>
    /// Ends the mission by setting the remaining enemies to zero after a second of play, not by
    /// killing anyone. The buttons are only looked for once the message has had its MessageSeconds
    /// and half a second more.
    /// </summary>
    private static void Win(GameRig rig)
    {
        rig.Host.Run(1);
        GameManager.CONTROLLER!.CurrentLevel.RemainingEnemies = 0;
        Assert.True(rig.Host.RunUntil(() => GameManager.UI!.CurrentScreen == SCREEN_NAME.LEVEL_COMPLETE, 5));
        rig.Host.Run(LevelCompleteScreen.MessageSeconds + 0.5f);
    }

    /// <summary>
    /// The numbers are level, level count, unlocked level and expected next. After level 3 of 36
    /// the answer is 4 whether 4 or 20 is unlocked, so it is the following level and not the
    /// furthest one. With only 3 unlocked it is null, as it is after level 36 of 36 even when 37 is
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.Zombie, 3, 36, 4, 4)]
    [InlineData(GAME_MODE.Zombie, 3, 36, 20, 4)]
    [InlineData(GAME_MODE.Zombie, 3, 36, 3, null)]
    [InlineData(GAME_MODE.Assault, 35, 36, 36, 36)]
    [InlineData(GAME_MODE.Assault, 36, 36, 37, null)]
    [InlineData(GAME_MODE.Zombie, 37, 36, 38, null)]
    [InlineData(GAME_MODE.TDM, 1, 1, 5, null)]
    [InlineData(GAME_MODE.Survival, 1, 1, 5, null)]
    [InlineData(GAME_MODE.Zombie, 1, 0, 2, null)]
    public void Only_missions_with_an_unlocked_level_after_this_one_go_on(GAME_MODE mode, int level, int levelCount, int unlocked, int? next) =>
        Assert.Equal(next, NextMission.After(mode, level, levelCount, unlocked));

    [Fact]
    public void Next_mission_loads_the_menus_straight_into_the_next_levels_armory_with_its_grid_behind()
    {
        using var rig = StartIn(SceneNames.Zombie, 3);
        // The stored progress is the level being played, so the win itself has to raise it from 3
        // to 4, the value checked after the load.
        rig.Engine.Prefs.SetInt(AppConstants.LEVEL_Sniper, 3);
        Win(rig);
        var button = rig.Engine.Ui.FindTappable("OnNextMissionButton", null);
        Assert.NotNull(button);
        Assert.NotNull(rig.Engine.Ui.FindTappable("OnContinueButton", null));

        Assert.True(button.Click());
        // The wait runs across a scene change, so the UI is read with a null check, and both the
        // scene and the screen must have arrived.
        Assert.True(rig.Host.RunUntil(() => rig.Engine.Scenes.Active.Name == SceneNames.Menu && GameManager.UI?.CurrentScreen == SCREEN_NAME.SELECTION_MENU, 10));

        Assert.Equal(4, rig.Game.currentLevel);
        Assert.Equal(4, rig.Engine.Prefs.GetInt(AppConstants.LEVEL_Sniper));
        Assert.Equal(GAME_STATUS.SELECTION, rig.Game.gameStatus);
        Assert.Equal(GAME_MODE.Zombie, rig.Game.GameMode);
        // The way back from here is the zombie missions' level selection, as if the player had come through it.
        Assert.True(rig.Engine.Ui.FindTappable("OnBackButton", null)!.Click());
        rig.Host.Step();
        Assert.Equal(SCREEN_NAME.LEVEL_SELECTION, GameManager.UI!.CurrentScreen);
        Assert.True(rig.Engine.Ui.FindTappable("OnChapter1Button", null)!.Click());
        rig.Host.Step();
        // The button's argument is the level number as text; finding it tappable shows that the
        // grid is built and level 4 is open.
        Assert.NotNull(rig.Engine.Ui.FindTappable("OnLevelButton", "4"));
    }

    [Fact]
    public void A_plain_continue_still_lands_on_the_main_menu()
    {
        using var rig = StartIn(SceneNames.Zombie, 3);
        Win(rig);
        Assert.True(rig.Engine.Ui.FindTappable("OnContinueButton", null)!.Click());
        Assert.True(rig.Host.RunUntil(() => rig.Engine.Scenes.Active.Name == SceneNames.Menu && GameManager.UI?.CurrentScreen == SCREEN_NAME.MAIN_MENU, 10));
        // A further second shows that the main menu stays and nothing moves the player on to the
        // armory.
        rig.Host.Run(1);
        Assert.Equal(SCREEN_NAME.MAIN_MENU, GameManager.UI!.CurrentScreen);
    }

    /// <summary>
    /// The cases are the last level, a level won beyond the stored progress (3 against 1), and a
    /// mode without a mission sequence.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Zombie, 36, 36)]
    [InlineData(SceneNames.Zombie, 3, 1)]
    [InlineData(SceneNames.TDM, 1, 1)]
    public void There_is_no_next_mission_after_a_modes_last_level_past_the_progress_or_in_team_deathmatch(string scene, int level, int stored)
    {
        using var rig = StartIn(scene, level);
        rig.Engine.Prefs.SetInt(AppConstants.LEVEL_Sniper, stored);
        if (scene == SceneNames.TDM)
        {
            rig.Host.Run(1);
            // Team deathmatch does not go through Win here: the screen is shown directly, with the
            // same wait for its message.
            GameManager.UI!.Show(SCREEN_NAME.LEVEL_COMPLETE);
            rig.Host.Run(LevelCompleteScreen.MessageSeconds + 0.5f);
        }
        else
        {
            Win(rig);
        }
        Assert.Null(rig.Engine.Ui.FindTappable("OnNextMissionButton", null));
        var continueButton = rig.Engine.Ui.FindTappable("OnContinueButton", null)!;
        // With no next mission button beside it, the continue button has to sit at the centre
        // position, X = 0.
        Assert.Equal(0, continueButton.SceneObject.Get<UIRect>()!.Position.X);
    }
}
