using Ashfront.Game.Core;
using Ashfront.Game.Menus.Modes;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Menus;

/// <summary>
/// Opens the armory when the menu scene was loaded for the next mission: the same screens the player would
/// pass (main menu, then the shop with the mode's level grid behind it), so their ads stay as on that way.
/// Starts after the screen manager, which has shown the main menu by then.
/// </summary>
public sealed class MenuEntry : Component
{
    public ModeSelectionUI? ModeButtons { get; set; }

    protected override void OnStart()
    {
        if (!NextMission.Take(Engine)) return;
        ModeButtons?.ShowGridOf(GameManager.Instance.GameMode);
        GameManager.UI?.Show(SCREEN_NAME.SELECTION_MENU);
    }
}
