using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Core;

/// <summary>A scene's screens, switched by name; only the previously current screen is hidden on a switch.</summary>
public sealed class UIManager : Component
{
    public List<UIScreen> UI_LIST { get; } = new();

    public SCREEN_NAME CurrentScreen { get; private set; }
    public SCREEN_NAME LastScreen { get; private set; }

    protected override void OnCreated()
    {
        SceneServices.Of(Engine).UI = this;
        CurrentScreen = SCREEN_NAME.MAIN_MENU;
        LastScreen = SCREEN_NAME.MAIN_MENU;
    }

    protected override void OnStart()
    {
        var show = GameManager.Instance.gameStatus == GAME_STATUS.BEGIN ? SCREEN_NAME.MAIN_MENU : SCREEN_NAME.GAME_PLAY;
        GameManager.UI!.Show(show);
    }

    public void Show(SCREEN_NAME sName)
    {
        var next = GetUI(sName);
        if (next is null)
        {
            Engine.Log.Error($"No screen registered as {sName}");
            return;
        }
        LastScreen = CurrentScreen;
        CurrentScreen = next.Name;
        GetUI(LastScreen)?.HideScreen();
        next.SceneObject.Activate();
    }

    public UIScreen? GetUI(SCREEN_NAME sName)
    {
        foreach (var screen in UI_LIST)
            if (screen.IsAlive && screen.Name == sName) return screen;
        return null;
    }

    /// <summary>The screen registered under the name, as its own class; a screen of another class there is a fault.</summary>
    public T GetUI<T>(SCREEN_NAME sName) where T : UIScreen
    {
        var screen = GetUI(sName) ?? throw new InvalidOperationException($"No screen registered as {sName}.");
        return screen as T ?? throw new InvalidOperationException($"The {sName} screen is a {screen.GetType().Name}, not a {typeof(T).Name}.");
    }
}
