using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Menus.Main;

/// <summary>Asks before the game closes: QUIT ends the run through the normal shutdown, CANCEL (or Escape) stays.</summary>
public sealed class QuitDialog : Component
{
    public void Open() => SceneObject.Activate();

    public void OnConfirmQuitButton()
    {
        GameManager.Instance.PlayButtonSound();
        Engine.Quit();
    }

    public void OnCancelButton()
    {
        GameManager.Instance.PlayButtonSound();
        SceneObject.Deactivate();
    }
}
