using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus;

/// <summary>Names the chosen mode in a screen's title each time the screen is shown.</summary>
public sealed class ModeTitle : Component
{
    public Text? Title { get; set; }
    protected override void OnActivated()
    {
        if (Title is null) return;
        Title.Value = GameManager.Instance.GameMode switch
        {
            GAME_MODE.Zombie => "ZOMBIE MISSIONS",
            GAME_MODE.Assault => "ASSAULT MISSIONS",
            GAME_MODE.TDM => "TEAM DEATHMATCH",
            _ => "SURVIVAL",
        };
    }
}
