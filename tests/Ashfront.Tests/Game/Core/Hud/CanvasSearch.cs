/*
 * Gives the HUD tests a lookup by object name across the live canvases and a rectangle overlap
 * test.
 */
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Game.Core.Hud;

/// <summary>Finds UI objects by name on the live canvases, and tells whether two rectangles meet.</summary>
internal static class CanvasSearch
{
    public static SceneObject Find(Engine engine, string name) => TryFind(engine, name) ?? throw new InvalidOperationException("No UI object " + name);

    public static SceneObject? TryFind(Engine engine, string name)
    {
        foreach (var canvas in engine.Ui.Canvases)
            if (Below(canvas.SceneObject, name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge don't overlap: spans 0 to
    /// 10 and 10 to 20 give false.
    /// </summary>
    public static bool Overlap(UiRectangle a, UiRectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Searches depth first, the object itself before its children, and returns the first match. It
    /// does not check whether an object is switched on.
    /// </summary>
    private static SceneObject? Below(SceneObject o, string name)
    {
        if (o.Name == name) return o;
        for (int i = 0; i < o.ChildCount; i++)
            if (Below(o.GetChild(i), name) is { } found) return found;
        return null;
    }
}
