using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.UI;

/// <summary>The UI parts of one scene object, gathered in one pass over its components.</summary>
internal readonly struct UiNode
{
    public UIRect? Rect { get; init; }
    public Graphic? Graphic { get; init; }
    public bool TakesPointer { get; init; }
    public Button? Button { get; init; }
    public CanvasGroup? Group { get; init; }
    public bool IsCanvas { get; init; }

    public static UiNode Inspect(SceneObject obj)
    {
        UIRect? rect = null;
        Graphic? graphic = null;
        Button? button = null;
        CanvasGroup? group = null;
        bool raycast = false, canvas = false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive) continue;
            switch (c)
            {
                case UIRect r:
                    rect ??= r;
                    break;
                case Graphic g:
                    graphic ??= g;
                    if (g.IsLive && g.TakesPointer) raycast = true;
                    break;
                case Button b when b.IsLive:
                    button ??= b;
                    break;
                case CanvasGroup cg when cg.IsLive:
                    group ??= cg;
                    break;
                case Canvas:
                    canvas = true;
                    break;
            }
        }
        return new UiNode { Rect = rect, Graphic = graphic, TakesPointer = raycast, Button = button, Group = group, IsCanvas = canvas };
    }

    /// <summary>A group that fades the subtree out or refuses input hides it from the pointer and the keys.</summary>
    public bool HidesFromKeys => Group is { } g && (!g.Interactable || g.Alpha <= 0);

    /// <summary>The pointer passes through a hidden subtree and through one whose group does not block raycasts.</summary>
    public bool HidesFromPointer => Group is { } g && (!g.Interactable || g.Alpha <= 0 || !g.TakesPointer);

    /// <summary>The space this object gives its children, inside the parent's; a graphic always has a rect.</summary>
    public (UiRectangle Rect, UiAffine ToCanvas) Space(UiRectangle parentRect, UiAffine parentAffine)
    {
        var rect = Rect ?? Graphic?.Rect;
        return rect is null ? (parentRect, parentAffine) : rect.ResolveIn(parentRect, parentAffine);
    }
}
