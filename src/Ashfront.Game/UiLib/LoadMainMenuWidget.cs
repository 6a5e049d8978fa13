using Ashfront.Platform.Scenes;

namespace Veskor;

/// <summary>Opens the sample widgets: pushes the main menu when it starts.</summary>
public sealed class LoadMainMenuWidget : Component
{
    protected override void OnStart()
    {
        var manager = WidgetManager.TryGetInstance(Engine);
        if (manager is null)
        {
            Engine.Log.Error("<color=red>There is no WidgetManager in the scene:</color>");
            return;
        }
        manager.Push(WidgetName.MainMenu, true, false, false, false);
    }
}
