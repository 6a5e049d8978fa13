using System.Numerics;
using Ashfront.Backend;
using Ashfront.Platform.Diagnostics;
using Raylib_cs;

namespace Ashfront.Overlay;

/// <summary>
/// Draws the overlay in window pixels on top of the frame: a dark panel on the right under the minimap, clear of
/// the counter, the ammunition panel and the key hints, with the rows of figures and a bar per recent frame
/// (green within 60 fps, amber within 30, red beyond; the line marks 60 fps). It scales with the window's height.
/// </summary>
internal sealed class FrameOverlayPainter
{
    // In the 720-unit-tall canvas: the minimap's right margin and width, and just below its bottom edge.
    private const float RightMargin = 28f, PanelWidth = 200f, PanelTop = 290f;
    private const float Padding = 6f, FontSize = 13f, RowHeight = 15f, GraphHeight = 40f;
    private const float GraphFullMs = 1000f / 30f, GraphLineMs = 1000f / 60f;

    private static readonly Color Panel = new(12, 14, 18, 190);
    private static readonly Color TextColor = new(235, 238, 242, 255);
    private static readonly Color Good = new(90, 210, 110, 255);
    private static readonly Color Slow = new(240, 190, 60, 255);
    private static readonly Color Bad = new(235, 80, 70, 255);
    private static readonly Color Line = new(255, 255, 255, 110);

    private readonly UiFont _font;

    public FrameOverlayPainter(UiFont font) => _font = font;

    public void Draw(FrameOverlayText text, FrameTimeRing graph, int width, int height)
    {
        var s = height / 720f;
        var panel = new Rectangle(width - (RightMargin + PanelWidth) * s, PanelTop * s, PanelWidth * s,
            (Padding * 3 + RowHeight * FrameOverlayText.RowCount + GraphHeight) * s);
        Raylib.DrawRectangleRec(panel, Panel);
        var left = panel.X + Padding * s;
        var right = panel.X + panel.Width - Padding * s;
        var y = panel.Y + Padding * s;
        var font = _font.Get(bold: false);
        for (var row = 0; row < FrameOverlayText.RowCount; row++)
        {
            DrawText(font, text.Label(row).Bytes, left, y, FontSize * s);
            var value = text.Value(row).Bytes;
            DrawText(font, value, right - Width(value, FontSize * s), y, FontSize * s);
            y += RowHeight * s;
        }
        DrawGraph(graph, new Rectangle(left, y + Padding * s, right - left, GraphHeight * s));
    }

    private static void DrawGraph(FrameTimeRing graph, Rectangle area)
    {
        var bar = area.Width / graph.Capacity;
        var x = area.X + area.Width - graph.Count * bar;
        for (var i = 0; i < graph.Count; i++, x += bar)
        {
            var ms = graph[i];
            var h = MathF.Min(ms / GraphFullMs, 1f) * area.Height;
            var color = ms <= GraphLineMs ? Good : ms <= GraphFullMs ? Slow : Bad;
            Raylib.DrawRectangleRec(new Rectangle(x, area.Y + area.Height - h, MathF.Max(bar - 0.5f, 1f), h), color);
        }
        var lineY = area.Y + area.Height * (1f - GraphLineMs / GraphFullMs);
        Raylib.DrawRectangleRec(new Rectangle(area.X, lineY, area.Width, 1f), Line);
    }

    private void DrawText(Font font, ReadOnlySpan<byte> text, float x, float y, float size)
    {
        foreach (var b in text)
        {
            var c = (char)b;
            if (c != ' ') Raylib.DrawTextCodepoint(font, c, new Vector2(x, y), size, TextColor);
            x += _font.Advance(c, size, bold: false);
        }
    }

    private float Width(ReadOnlySpan<byte> text, float size)
    {
        var w = 0f;
        foreach (var b in text) w += _font.Advance((char)b, size, bold: false);
        return w;
    }
}
