using System.Numerics;

namespace Ashfront.Platform.UI;

/// <summary>
/// The layout space one UI element gives its children, for walking a canvas tree top-down: each element is laid
/// out once inside its parent's space (asking each element for <see cref="UIRect.CanvasRect"/> instead walks
/// all of its parents again, so a deep tree costs the square of its depth).
/// </summary>
public readonly struct UiLayout
{
    private readonly UiRectangle _rect;
    private readonly UiAffine _toCanvas;

    private UiLayout(UiRectangle rect, UiAffine toCanvas)
    {
        _rect = rect;
        _toCanvas = toCanvas;
    }

    /// <summary>The space at a canvas object: the whole canvas.</summary>
    public static UiLayout Root(UiSystem ui) => new(ui.RootRect, UiAffine.Identity);

    /// <summary>The space of an element inside this one; null (an object without a rect) passes this space through.</summary>
    public UiLayout Enter(UIRect? rect)
    {
        if (rect is null) return this;
        var (local, toCanvas) = rect.ResolveIn(_rect, _toCanvas);
        return new UiLayout(local, toCanvas);
    }

    /// <summary>This space's rectangle in canvas units, every parent's scale applied (what <see cref="UIRect.CanvasRect"/> gives).</summary>
    public UiRectangle CanvasRect => _toCanvas.Apply(_rect);

    /// <summary>A point given as a fraction of this space's rectangle (a pivot), in canvas units.</summary>
    public Vector2 CanvasPoint(Vector2 fraction) => _toCanvas.Apply(_rect.Position + fraction * _rect.Size);
}
