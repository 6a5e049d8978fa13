using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Menus.Modes;

/// <summary>One button per mode: sets the mode and goes on to the level selection or straight to the shop.</summary>
public sealed class ModeSelectionUI : UIScreen
{
    public SceneObject? LevelsSniper;
    public SceneObject? LevelsAssault;

    public void OnZombieMissionsButtons() => ChooseMissions(GAME_MODE.Zombie);

    public void OnAssaultMissionsButtons() => ChooseMissions(GAME_MODE.Assault);

    public void OnTDMButtons() => ChooseDirect(GAME_MODE.TDM);

    public void OnSurvivalButtons() => ChooseDirect(GAME_MODE.Survival);

    /// <summary>Closes the panel without choosing (its back button).</summary>
    public void OnCloseButton()
    {
        GameManager.Instance.PlayButtonSound();
        SceneObject.Deactivate();
    }

    private void ChooseMissions(GAME_MODE mode)
    {
        var game = GameManager.Instance;
        game.PlayButtonSound();
        game.GameMode = mode;
        GameManager.UI?.Show(SCREEN_NAME.LEVEL_SELECTION);
        ShowGridOf(mode);
        SceneObject.Deactivate();
    }

    /// <summary>Switches on the level grid of the zombie or the assault missions, the other off.</summary>
    public void ShowGridOf(GAME_MODE mode)
    {
        LevelsSniper?.SetSwitchedOn(mode == GAME_MODE.Zombie);
        LevelsAssault?.SetSwitchedOn(mode == GAME_MODE.Assault);
    }

    private void ChooseDirect(GAME_MODE mode)
    {
        var game = GameManager.Instance;
        game.PlayButtonSound();
        game.currentLevel = 1;
        game.GameMode = mode;
        GameManager.UI?.Show(SCREEN_NAME.SELECTION_MENU);
        SceneObject.Deactivate();
    }
}
