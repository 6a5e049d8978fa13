using System.Numerics;
using Ashfront.Platform.UI;

namespace Ashfront.Backend;

/// <summary>
/// Where canvas units land in the window. Derived from the UI system's own window-to-canvas mapping, so
/// the pixels drawn and the pixels clicked always agree whatever scaling rule the UI uses.
/// </summary>
internal readonly record struct CanvasViewport(Vector2 Scale, Vector2 Offset)
{
    public static CanvasViewport ForWindow(float width, float height)
    {
        var origin = UiSystem.WindowToCanvas(Vector2.Zero, width, height);
        var corner = UiSystem.WindowToCanvas(new Vector2(width, height), width, height);
        var canvasPerPixel = (corner - origin) / new Vector2(MathF.Max(width, 1), MathF.Max(height, 1));
        var scale = Vector2.One / canvasPerPixel;
        return new CanvasViewport(scale, -origin * scale);
    }

    public Vector2 CanvasToWindow(Vector2 canvas) => canvas * Scale + Offset;
}
