using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.UI;

/// <summary>
/// Where a UI element sits inside its parent's rectangle; at the top of a canvas tree the parent rectangle is
/// the whole canvas, (0, 0, <see cref="UiSystem.CanvasSize"/>), so elements anchored right spread on wide windows. Anchors are fractions of the parent (0,0 top left);
/// <see cref="Size"/> is added to the anchored span; the object's local position (x, y) moves the
/// <see cref="Pivot"/> away from its anchor point, and its local scale scales the element about the pivot.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Shortcut for the pivot's offset from the anchor point, stored in the local position.</summary>
    public Vector2 Position
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Stretches the element over its whole parent, inset by <paramref name="inset"/>.</summary>
    public UIRect Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Size = new Vector2(-2 * inset);
        Position = Vector2.Zero;
        return this;
    }

    /// <summary>Anchors and pivots at the same fraction of the parent, e.g. (1, 0) for the top-right corner.</summary>
    public UIRect Anchor(Vector2 at, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = at;
        AnchorMax = at;
        Pivot = at;
        Size = size;
        Position = offset;
        return this;
    }

    /// <summary>The element's rectangle in canvas units, scaling from every parent applied.</summary>
    public UiRectangle CanvasRect
    {
        get
        {
            var (local, affine) = Resolve();
            return affine.Apply(local);
        }
    }

    /// <summary>The scale every parent's and this element's own local scale add up to; text is drawn at its font size times this.</summary>
    public Vector2 CanvasScale => Resolve().ToCanvas.Scale;

    /// <summary>This element's own rectangle before its scale, and the mapping from that space to the canvas.</summary>
    internal (UiRectangle Local, UiAffine ToCanvas) Resolve()
    {
        if (SceneObject.Get<Canvas>() is not null) return (Engine.Ui.RootRect, UiAffine.Identity);
        var (parentRect, parentAffine) = SpaceOf(SceneObject.Parent, Engine.Ui.RootRect);
        return ResolveIn(parentRect, parentAffine);
    }

    /// <summary>
    /// The layout space an object gives its children: that of its nearest element (an object without a
    /// <see cref="UIRect"/> passes its parent's through), or the whole canvas at a canvas object or the root.
    /// </summary>
    internal static (UiRectangle Rect, UiAffine ToCanvas) SpaceOf(SceneObject? obj, UiRectangle root)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.Get<Canvas>() is not null) break;
            var rect = o.Get<UIRect>();
            if (rect is not null) return rect.Resolve();
        }
        return (root, UiAffine.Identity);
    }

    /// <summary>Lays this element out inside a parent space already resolved.</summary>
    internal (UiRectangle Local, UiAffine ToCanvas) ResolveIn(UiRectangle parentRect, UiAffine parentAffine)
    {
        var aMin = parentRect.Position + AnchorMin * parentRect.Size;
        var aMax = parentRect.Position + AnchorMax * parentRect.Size;
        var size = aMax - aMin + Size;
        var reference = Vector2.Lerp(aMin, aMax, Pivot);
        var pivotPoint = reference + Position;
        var rect = new UiRectangle(pivotPoint - Pivot * size, size);
        var scale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var own = UiAffine.ScaleAbout(pivotPoint, scale);
        return (rect, parentAffine.Then(own));
    }
}
