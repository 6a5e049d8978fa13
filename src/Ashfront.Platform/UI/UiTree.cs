using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.UI;

/// <summary>Walks one canvas tree in draw order (parents first, later siblings on top), resolving layout on the way down.</summary>
internal static class UiTree
{
    /// <summary>The topmost object under the point that takes the pointer: a raycast-target graphic or a button.</summary>
    public static SceneObject? HitTest(Canvas canvas, Vector2 point, UiRectangle root) =>
        Hit(canvas.SceneObject, point, root, UiAffine.Identity, isRoot: true);

    /// <summary>
    /// Appends the canvas's shown, interactable buttons in draw order with their centres in canvas units.
    /// With <paramref name="pointerReachable"/> subtrees the pointer passes through are left out too.
    /// </summary>
    public static void CollectShown(Canvas canvas, UiRectangle root, bool pointerReachable, List<Button> buttons, List<Vector2> centres) =>
        Collect(canvas.SceneObject, root, UiAffine.Identity, isRoot: true, pointerReachable, buttons, centres);

    /// <summary>The nearest live button on the hit object or above it within its canvas; null when it is not interactable.</summary>
    public static Button? ButtonFor(SceneObject hit, SceneObject canvasObject)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            var button = o.Get<Button>();
            if (button is { IsLive: true }) return button.Interactable ? button : null;
            if (o == canvasObject) break;
        }
        return null;
    }

    private static SceneObject? Hit(SceneObject obj, Vector2 point, UiRectangle parentRect, UiAffine parentAffine, bool isRoot)
    {
        if (!obj.IsActive) return null;
        var node = UiNode.Inspect(obj);
        if ((node.IsCanvas && !isRoot) || node.HidesFromPointer) return null;
        var (rect, affine) = isRoot ? (parentRect, parentAffine) : node.Space(parentRect, parentAffine);
        for (int i = obj.ChildCount - 1; i >= 0; i--)
        {
            var hit = Hit(obj.GetChild(i), point, rect, affine, isRoot: false);
            if (hit is not null) return hit;
        }
        bool takesPointer = node.TakesPointer || node.Button is not null;
        return takesPointer && affine.Apply(rect).Contains(point) ? obj : null;
    }

    private static void Collect(SceneObject obj, UiRectangle parentRect, UiAffine parentAffine, bool isRoot,
        bool pointerReachable, List<Button> buttons, List<Vector2> centres)
    {
        if (!obj.IsActive) return;
        var node = UiNode.Inspect(obj);
        if ((node.IsCanvas && !isRoot) || (pointerReachable ? node.HidesFromPointer : node.HidesFromKeys)) return;
        var (rect, affine) = isRoot ? (parentRect, parentAffine) : node.Space(parentRect, parentAffine);
        if (node.Button is { Interactable: true } button)
        {
            buttons.Add(button);
            centres.Add(affine.Apply(rect).Center);
        }
        for (int i = 0; i < obj.ChildCount; i++)
            Collect(obj.GetChild(i), rect, affine, isRoot: false, pointerReachable, buttons, centres);
    }
}
