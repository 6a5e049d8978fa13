using System.Numerics;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// Rectangles with rounded corners, filled or as a rim, in a given number of pieces a corner
/// (<see cref="CornerSegments"/>), in the same batch, texture and winding as raylib's own shapes, so they never
/// start a draw call of their own. A fill and a rim of one size take the same count and so meet exactly.
/// </summary>
internal static class RoundedShapes
{
    // Upper left, upper right, lower right, lower left: each corner's arc starts at its angle and turns 90°.
    private static readonly float[] StartDegrees = { 180f, 270f, 0f, 90f };

    /// <summary>Three bands and a fan per corner, two arc pieces to a quad.</summary>
    /// <param name="radius">The corner radius in canvas units, at most half the shorter side.</param>
    /// <param name="segments">The arc's pieces in each corner, at least one.</param>
    public static void Fill(Rectangle area, float radius, int segments, Color color)
    {
        Begin(color);
        float left = area.X, top = area.Y, right = area.X + area.Width, bottom = area.Y + area.Height;
        float innerLeft = left + radius, innerRight = right - radius, innerTop = top + radius, innerBottom = bottom - radius;
        Band(innerLeft, top, innerRight, bottom);
        Band(left, innerTop, innerLeft, innerBottom);
        Band(innerRight, innerTop, right, innerBottom);
        for (var corner = 0; corner < StartDegrees.Length; corner++)
            Fan(CornerCenter(area, radius, corner), radius, StartDegrees[corner], segments);
        End();
    }

    /// <summary>A band of <paramref name="width"/> just outside the rectangle, round the corners as its fill is.</summary>
    public static void Rim(Rectangle area, float radius, int segments, float width, Color color)
    {
        Begin(color);
        float left = area.X, top = area.Y, right = area.X + area.Width, bottom = area.Y + area.Height;
        Band(left + radius, top - width, right - radius, top);
        Band(left + radius, bottom, right - radius, bottom + width);
        Band(left - width, top + radius, left, bottom - radius);
        Band(right, top + radius, right + width, bottom - radius);
        for (var corner = 0; corner < StartDegrees.Length; corner++)
            Ring(CornerCenter(area, radius, corner), radius, radius + width, StartDegrees[corner], segments);
        End();
    }

    private static void Begin(Color color)
    {
        var texture = Raylib.GetShapesTexture();
        var source = Raylib.GetShapesTextureRectangle();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f((source.X + source.Width / 2f) / texture.Width, (source.Y + source.Height / 2f) / texture.Height);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 CornerCenter(Rectangle area, float radius, int corner) => new(
        corner is 0 or 3 ? area.X + radius : area.X + area.Width - radius,
        corner is 0 or 1 ? area.Y + radius : area.Y + area.Height - radius);

    private static void Band(float left, float top, float right, float bottom)
    {
        if (right <= left || bottom <= top) return;
        Rlgl.Vertex2f(left, top);
        Rlgl.Vertex2f(left, bottom);
        Rlgl.Vertex2f(right, bottom);
        Rlgl.Vertex2f(right, top);
    }

    /// <summary>The arc's pieces in pairs, each pair one quad from the corner's centre; an odd last piece doubles the centre.</summary>
    private static void Fan(Vector2 center, float radius, float startDegrees, int segments)
    {
        var step = 90f / segments;
        for (var i = 0; i < segments; i += 2)
        {
            var angle = startDegrees + i * step;
            Rlgl.Vertex2f(center.X, center.Y);
            if (segments - i >= 2) Arc(center, radius, angle + 2 * step);
            else Rlgl.Vertex2f(center.X, center.Y);
            Arc(center, radius, angle + step);
            Arc(center, radius, angle);
        }
    }

    /// <summary>One quad a piece, between the arc of <paramref name="inner"/> and that of <paramref name="outer"/>.</summary>
    private static void Ring(Vector2 center, float inner, float outer, float startDegrees, int segments)
    {
        var step = 90f / segments;
        for (var i = 0; i < segments; i++)
        {
            var angle = startDegrees + i * step;
            Arc(center, outer, angle + step);
            Arc(center, outer, angle);
            Arc(center, inner, angle);
            Arc(center, inner, angle + step);
        }
    }

    private static void Arc(Vector2 center, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        Rlgl.Vertex2f(center.X + cos * radius, center.Y + sin * radius);
    }
}
