using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Core;

/// <summary>A full-screen panel, shown exactly while its object is active; also the shared menu, restart and resume buttons.</summary>
public class UIScreen : Component
{
    /// <summary>The name the screen is registered and found under.</summary>
    public new SCREEN_NAME Name { get; set; }

    public void HideScreen() => SceneObject.Deactivate();

    public virtual void OnMenuButton()
    {
        Clock.TimeScale = 1f;
        var game = GameManager.Instance;
        game.PlayButtonSound();
        game.gameStatus = GAME_STATUS.BEGIN;
        game.ResetScore();
        Engine.Scenes.Load(SceneNames.Menu);
    }

    public virtual void OnRestartButton()
    {
        Clock.TimeScale = 1f;
        var game = GameManager.Instance;
        game.PlayButtonSound();
        game.gameStatus = GAME_STATUS.GAME_PLAY;
        Engine.Scenes.Load(Engine.Scenes.Active.BuildIndex);
        game.ResetScore();
    }

    public virtual void OnResumeButton()
    {
        Clock.TimeScale = 1f;
        var game = GameManager.Instance;
        game.PlayButtonSound();
        game.gameStatus = GAME_STATUS.GAME_PLAY;
        GameManager.UI?.Show(SCREEN_NAME.GAME_PLAY);
        if (game.IsTimedMode && GameManager.TIMER is { } timer) timer.IsPause = false;
    }
}
