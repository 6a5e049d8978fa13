using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Raylib_cs;
using Image = Ashfront.Platform.UI.Image;
using PlatformColor = Ashfront.Platform.Mathematics.Color;

namespace Ashfront.Backend;

/// <summary>
/// Draws the canvases in sort order, each tree depth first with children in order and laid out on the way
/// down (each element once, inside its parent's space), in canvas units under
/// one window transform. Groups multiply alpha down the tree; an element's Z rotation turns it and its
/// children about its pivot. A subtree switched off while its group fades out is drawn on, at the group's alpha,
/// without hover or press looks; a fading canvas is drawn in its sort order, below live canvases of its order.
/// </summary>
internal sealed class UiRenderer
{
    private const float RadialStepDegrees = 6f;
    private const float HoverRimWidth = 2f;
    private const float FocusRingGap = 3f;
    private const float FocusRingWidth = 3f;

    // A canvas, its screens and their parts are reported to the probe; deeper objects count in their part.
    private const int ProbedDepth = 2;

    private readonly GpuCache _gpu;
    private readonly UiFont _font;
    private readonly TextLayout _layout = new();
    private readonly List<Canvas> _fadingCanvases = new();
    private float _pixelsPerUnit = 1f;

    public UiRenderer(GpuCache gpu, UiFont font)
    {
        _gpu = gpu;
        _font = font;
    }

    internal IDrawProbe? Probe { get; set; }

    public void Draw(Engine engine, CanvasViewport viewport)
    {
        var canvases = engine.Ui.Canvases;
        if (canvases.Count == 0) return;
        Rlgl.PushMatrix();
        Rlgl.Translatef(viewport.Offset.X, viewport.Offset.Y, 0);
        Rlgl.Scalef(viewport.Scale.X, viewport.Scale.Y, 1);
        _pixelsPerUnit = MathF.Min(MathF.Abs(viewport.Scale.X), MathF.Abs(viewport.Scale.Y));
        var root = UiLayout.Root(engine.Ui);
        _fadingCanvases.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsLive) continue;
            DrawFadingCanvases(canvas.SortOrder, root);
            DrawNode(canvas.SceneObject, 1f, 0, root, fading: false);
        }
        DrawFadingCanvases(int.MaxValue, root);
        Rlgl.PopMatrix();
    }

    /// <summary>Draws the fading canvases met so far whose sort order is at most <paramref name="upTo"/>.</summary>
    private void DrawFadingCanvases(int upTo, UiLayout root)
    {
        for (var i = 0; i < _fadingCanvases.Count;)
        {
            var canvas = _fadingCanvases[i];
            if (canvas.SortOrder > upTo) { i++; continue; }
            _fadingCanvases.RemoveAt(i);
            DrawNode(canvas.SceneObject, 1f, 0, root, fading: true);
        }
    }

    /// <summary>Switched off, yet still drawn while its group fades out.</summary>
    private static bool FadesOut(SceneObject obj) => obj.Get<CanvasGroup>() is { FadingOut: true };

    /// <summary>A part of a fading subtree counts by its own switch, the rest by being live.</summary>
    private static bool Shows(Component component, bool fading) => fading ? component.IsAlive && component.IsSwitchedOn : component.IsLive;

    /// <summary>Draws an object and its subtree; <paramref name="layout"/> is its parent's space (the canvas at the root).</summary>
    private void DrawNode(SceneObject obj, float alpha, int depth, UiLayout layout, bool fading)
    {
        var isRoot = depth == 0;
        if (!obj.IsActive)
        {
            if (!(fading && obj.IsSwitchedOn) && !FadesOut(obj)) return;
            fading = true;
        }
        UIRect? rect = null;
        Graphic? graphic = null;
        Button? button = null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas nested when !isRoot:
                    // A live canvas draws from the list in its own order; a fading one is queued for its order.
                    if (fading) _fadingCanvases.Add(nested);
                    return;
                case CanvasGroup group when Shows(group, fading):
                    alpha *= group.Drawn ? group.Alpha : 0f;
                    break;
                case UIRect r:
                    rect ??= r;
                    break;
                case Graphic g when Shows(g, fading):
                    graphic ??= g;
                    break;
                case Button { IsLive: true } b when !fading:
                    button = b;
                    break;
            }
        }
        if (alpha <= 0.001f) return;
        rect ??= graphic?.Rect;
        if (!isRoot) layout = layout.Enter(rect);

        var rotated = false;
        if (rect is not null)
        {
            var roll = MatrixLayout.RollDegrees(obj.Transform.LocalRotation);
            if (MathF.Abs(roll) > 0.01f)
            {
                var pivot = layout.CanvasPoint(rect.Pivot);
                Rlgl.PushMatrix();
                Rlgl.Translatef(pivot.X, pivot.Y, 0);
                Rlgl.Rotatef(roll, 0, 0, 1);
                Rlgl.Translatef(-pivot.X, -pivot.Y, 0);
                rotated = true;
            }
        }

        var tint = button is not null && (button.Target ?? graphic) == graphic ? button.CurrentTint : PlatformColor.White;
        if (graphic is not null)
        {
            var area = Normalise(layout.CanvasRect);
            if (graphic is Image image) DrawImage(image, area, alpha, tint);
            else if (graphic is Text text) DrawText(text, area, alpha);
        }

        for (var i = 0; i < obj.ChildCount; i++) DrawNode(obj.GetChild(i), alpha, depth + 1, layout, fading);
        if (button is not null) DrawButtonState(button, RimFace(button, graphic), Normalise(layout.CanvasRect), alpha);
        if (rotated) Rlgl.PopMatrix();
        if (depth <= ProbedDepth) Probe?.Done(DrawSection.Ui, obj);
    }

    /// <summary>
    /// The image whose corners a button's rim follows: the face it tints, which may be another object than its own
    /// hit area (a clear area over a rounded pill), else its own image.
    /// </summary>
    internal static Image? RimFace(Button button, Graphic? own) => button.Target as Image ?? own as Image;

    /// <summary>The hover and press rim and the focus ring, over the button and its caption.</summary>
    private void DrawButtonState(Button button, Image? face, Rectangle area, float alpha)
    {
        if (!button.Interactable) return;
        var radius = face?.CornerRadius ?? 0;
        // Held down, the rim takes the focus colour, so a press reads even on a dark plate.
        var rim = button.IsPressed ? button.FocusRing : button.IsHovered ? button.HoverOutline : PlatformColor.Clear;
        if (rim.A > 0 && button.HoverOutline.A > 0) DrawRim(area, radius, HoverRimWidth, ColorConvert.ToRaylib(rim, alpha));
        if (!button.HasFocus) return;
        var ring = new Rectangle(area.X - FocusRingGap, area.Y - FocusRingGap, area.Width + 2 * FocusRingGap, area.Height + 2 * FocusRingGap);
        DrawRim(ring, radius + FocusRingGap, FocusRingWidth, ColorConvert.ToRaylib(button.FocusRing, alpha));
    }

    private void DrawRim(Rectangle area, float radius, float width, Raylib_cs.Color color)
    {
        var shown = ShownRadius(radius, area);
        var segments = Segments(shown);
        if (segments > 0) RoundedShapes.Rim(area, shown, segments, width, color);
        else Raylib.DrawRectangleLinesEx(area, width, color);
    }

    private static Rectangle Normalise(UiRectangle r) => new(
        MathF.Min(r.X, r.X + r.Width), MathF.Min(r.Y, r.Y + r.Height), MathF.Abs(r.Width), MathF.Abs(r.Height));

    /// <summary>The pieces of a corner of <paramref name="radius"/> canvas units: a fill and its rim take the same, so they meet.</summary>
    private int Segments(float radius) => CornerSegments.For(radius * _pixelsPerUnit);

    /// <summary>A corner radius as drawn: at most half the shorter side, and none for a negative one.</summary>
    private static float ShownRadius(float radius, Rectangle area) => Math.Clamp(radius, 0f, MathF.Max(0f, MathF.Min(area.Width, area.Height) / 2f));

    private void DrawImage(Image image, Rectangle area, float alpha, PlatformColor tint)
    {
        var color = ColorConvert.ToRaylib(Multiply(image.Color, tint), alpha);
        if (color.A == 0 && image.OutlineWidth <= 0) return;
        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0) return;
        var texture = image.Sprite is { } sprite ? _gpu.Texture(sprite.Texture) : _gpu.White;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);

        if (image.FillMethod == FillMethod.Radial && fill < 1f)
        {
            DrawRadial(texture, area, fill, color);
            return;
        }
        if (image.FillMethod == FillMethod.Horizontal)
        {
            area.Width *= fill;
            source.Width *= fill;
        }
        else if (image.FillMethod == FillMethod.Vertical)
        {
            var cut = 1f - fill;
            area.Y += area.Height * cut;
            area.Height *= fill;
            source.Y += source.Height * cut;
            source.Height *= fill;
        }

        if (image.Sprite is { } s)
        {
            if (s.Border > 0 && image.FillMethod == FillMethod.None)
            {
                var border = (int)s.Border;
                var patch = new NPatchInfo
                {
                    Source = source,
                    Left = border,
                    Top = border,
                    Right = border,
                    Bottom = border,
                    Layout = NPatchLayout.NinePatch,
                };
                Raylib.DrawTextureNPatch(texture, patch, area, Vector2.Zero, 0, color);
            }
            else
            {
                Raylib.DrawTexturePro(texture, source, area, Vector2.Zero, 0, color);
            }
        }
        else if (color.A > 0)
        {
            var radius = ShownRadius(image.CornerRadius, area);
            var segments = Segments(radius);
            if (segments > 0) RoundedShapes.Fill(area, radius, segments, color);
            else Raylib.DrawRectangleRec(area, color);
        }

        if (image.OutlineWidth > 0 && image.OutlineColor.A > 0)
            DrawRim(area, image.CornerRadius, image.OutlineWidth, ColorConvert.ToRaylib(image.OutlineColor, alpha));
    }

    private static PlatformColor Multiply(PlatformColor c, PlatformColor tint) =>
        new(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);

    /// <summary>Sweeps clockwise from twelve o'clock, fanning out from the centre to the rectangle's edge.</summary>
    private static void DrawRadial(Texture2D texture, Rectangle area, float fill, Raylib_cs.Color color)
    {
        var center = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        var half = new Vector2(area.Width / 2, area.Height / 2);
        var sweep = 360f * fill;
        var steps = Math.Max(1, (int)MathF.Ceiling(sweep / RadialStepDegrees));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        // Begin starts a fresh draw on the default texture, so the texture is bound after it.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var previous = EdgePoint(0, half);
        for (var i = 1; i <= steps; i++)
        {
            var next = EdgePoint(sweep * i / steps, half);
            Vertex(center, Vector2.Zero, half);
            Vertex(center, next, half);
            Vertex(center, previous, half);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static Vector2 EdgePoint(float degrees, Vector2 half)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var dir = new Vector2(sin, -cos);
        var tx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
        var ty = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
        return dir * MathF.Min(tx, ty);
    }

    private static void Vertex(Vector2 center, Vector2 offset, Vector2 half)
    {
        Rlgl.TexCoord2f(0.5f + offset.X / (half.X * 2f), 0.5f + offset.Y / (half.Y * 2f));
        Rlgl.Vertex2f(center.X + offset.X, center.Y + offset.Y);
    }

    private void DrawText(Text text, Rectangle area, float alpha)
    {
        var value = text.Shown;
        if (value.IsEmpty || text.FontSize <= 0) return;
        var color = ColorConvert.ToRaylib(text.Color, alpha);
        if (color.A == 0) return;
        // A scale tween on a panel scales its type with it.
        var scale = text.Rect.CanvasScale;
        var size = text.FontSize * MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (size < 0.5f) return;
        _layout.Layout(_font, value, size, text.Bold, area.Width, text.Wrap);
        var lines = _layout.Lines;
        var lineHeight = _font.LineHeight(size);
        var blockHeight = lines.Count * lineHeight;
        var (h, v) = Split(text.Alignment);
        var top = v switch
        {
            0 => area.Y,
            1 => area.Y + (area.Height - blockHeight) * 0.5f,
            _ => area.Y + area.Height - blockHeight,
        };
        var font = _font.Get(text.Bold);
        if (text.Shadow)
        {
            var shadow = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.55f));
            DrawLines(value, font, text.Bold, size, area, top, h, lineHeight, new Vector2(size * 0.06f + 1f, size * 0.06f + 1f), shadow);
        }
        DrawLines(value, font, text.Bold, size, area, top, h, lineHeight, Vector2.Zero, color);
    }

    private void DrawLines(ReadOnlySpan<char> value, Font font, bool bold, float size, Rectangle area, float top, int h,
        float lineHeight, Vector2 offset, Raylib_cs.Color color)
    {
        var lines = _layout.Lines;
        var glyphTop = (lineHeight - size) * 0.5f;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = h switch
            {
                0 => area.X,
                1 => area.X + (area.Width - line.Width) * 0.5f,
                _ => area.X + area.Width - line.Width,
            };
            var y = top + l * lineHeight + glyphTop;
            for (var i = line.Start; i < line.Start + line.Length; i++)
            {
                var c = value[i];
                if (c != ' ') Raylib.DrawTextCodepoint(font, c, new Vector2(x + offset.X, y + offset.Y), size, color);
                x += _font.Advance(c, size, bold);
            }
        }
    }

    /// <summary>Horizontal (0 left, 1 centre, 2 right) and vertical (0 top, 1 middle, 2 bottom) parts of an alignment.</summary>
    internal static (int Horizontal, int Vertical) Split(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => (0, 0),
        TextAlignment.Top => (1, 0),
        TextAlignment.TopRight => (2, 0),
        TextAlignment.Left => (0, 1),
        TextAlignment.Center => (1, 1),
        TextAlignment.Right => (2, 1),
        TextAlignment.BottomLeft => (0, 2),
        TextAlignment.Bottom => (1, 2),
        _ => (2, 2),
    };
}
