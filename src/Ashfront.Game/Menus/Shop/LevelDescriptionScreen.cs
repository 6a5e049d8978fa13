using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Menus.Shop;

/// <summary>The zombie missions' description panel over the shop; its start button leads to the loading screen.</summary>
public sealed class LevelDescriptionScreen : Component
{
    public void OnStartButton()
    {
        GameManager.Instance.PlayButtonSound();
        GameManager.UI?.Show(SCREEN_NAME.LOADING);
    }

    /// <summary>Closes the panel and stays in the shop (its back button).</summary>
    public void OnCloseButton()
    {
        GameManager.Instance.PlayButtonSound();
        SceneObject.Deactivate();
    }
}
