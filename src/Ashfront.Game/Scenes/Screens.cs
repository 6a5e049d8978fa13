using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Scenes;

/// <summary>Helpers for screen builders: a screen's root object, and the plain screen of a name.</summary>
public static class Screens
{
    /// <summary>Creates the inactive, full-canvas root of a screen, drawn at the player's UI scale, and its screen component of type T.</summary>
    public static T Root<T>(SceneObject canvas, SCREEN_NAME name) where T : UIScreen, new()
    {
        var o = canvas.Scene.CreateObject(name.ToString(), canvas, active: false);
        o.Add<UIRect>().Stretch();
        o.Add<UiScaleFit>();
        var screen = o.Add<T>();
        screen.Name = name;
        return screen;
    }

    /// <summary>A screen with no logic of its own: a dimmed panel with its title.</summary>
    public static ScreenBuilder Plain(SCREEN_NAME name, string title) => canvas =>
    {
        var screen = Root<UIScreen>(canvas, name);
        UiFactory.Backdrop(screen.SceneObject);
        var panel = UiFactory.Panel(screen.SceneObject, "Panel", new Vector2(0.5f, 0.5f), new Vector2(560, 220));
        UiFactory.Label(panel.SceneObject, "Title", title, UiTheme.HeadingSize, new Vector2(0.5f, 0.5f), new Vector2(520, 80), bold: true);
        return screen;
    };

    /// <summary>Builds every screen of the table under the canvas and registers them, in table order, with a new screen manager.</summary>
    public static UIManager BuildAll(SceneObject canvas, IReadOnlyList<ScreenEntry> table)
    {
        var managerObject = canvas.Scene.CreateObject("UIManager", null, active: false);
        var manager = managerObject.Add<UIManager>();
        foreach (var entry in table)
        {
            var screen = entry.Build(canvas);
            if (screen.Name != entry.Name)
                throw new InvalidOperationException($"The builder for {entry.Name} made a screen named {screen.Name}.");
            manager.UI_LIST.Add(screen);
        }
        managerObject.Activate();
        return manager;
    }
}
