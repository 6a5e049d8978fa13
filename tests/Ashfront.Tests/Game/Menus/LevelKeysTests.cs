/*
 * Boots real levels and presses Escape through a replaced input source, then checks that the
 * current screen and the game status change together. The first test pauses and resumes; the
 * second ends a level by a win or a loss and leaves its result screen for the main menu.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Player;
using Ashfront.Platform.Input;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Game.Menus;

/// <summary>Escape in a level: pause and back, and out of the result screens to the menus.</summary>
public class LevelKeysTests
{
    /// <summary>
    /// The frame step is handed to the press, so the game runs a frame as part of it and sees the
    /// key.
    /// </summary>
    private static void Press(GameRig rig, HeldKeys keys, Key key) => keys.Press(key, () => rig.Host.Step());

    [Fact]
    public void Escape_pauses_and_Escape_again_resumes()
    {
        using var rig = BootedGame.In(SceneNames.Assault);
        var keys = new HeldKeys();
        rig.Engine.InputSource = keys;
        rig.Host.Run(1);

        Press(rig, keys, Key.Escape);
        Assert.Equal((SCREEN_NAME.PAUSE, GAME_STATUS.PAUSE), (GameManager.UI!.CurrentScreen, rig.Game.gameStatus));
        Press(rig, keys, Key.Escape);
        Assert.Equal((SCREEN_NAME.GAME_PLAY, GAME_STATUS.GAME_PLAY), (GameManager.UI!.CurrentScreen, rig.Game.gameStatus));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_on_a_result_screen_leads_back_to_the_main_menu(bool won)
    {
        using var rig = BootedGame.In(SceneNames.Zombie);
        var keys = new HeldKeys();
        rig.Engine.InputSource = keys;
        rig.Host.Run(1);
        // Both outcomes come from the level's own rules: no enemies left for a win, a fatal blow
        // to the player for a loss.
        if (won) GameManager.CONTROLLER!.CurrentLevel.RemainingEnemies = 0;
        else rig.Engine.FindByTag(KitTags.Player)!.Get<PlayerCharacter>()!.ApplyDamage(500, null, melee: false);
        var result = won ? SCREEN_NAME.LEVEL_COMPLETE : SCREEN_NAME.GAME_OVER;
        Assert.True(rig.Host.RunUntil(() => GameManager.UI!.CurrentScreen == result, 5));
        // Four seconds outlast the level-complete screen's 3-second message, so Escape meets the
        // result itself.
        rig.Host.Run(4);

        Press(rig, keys, Key.Escape);

        // The scene change takes several frames and there may be no UI in between, hence the null
        // check and the wait for both the scene and its first screen.
        Assert.True(rig.Host.RunUntil(() => rig.Engine.Scenes.Active.Name == SceneNames.Menu && GameManager.UI?.CurrentScreen == SCREEN_NAME.MAIN_MENU, 10));
        Assert.Equal(GAME_STATUS.BEGIN, rig.Game.gameStatus);
    }
}
