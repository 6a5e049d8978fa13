using System.Numerics;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// A filled rectangle with rounded corners in a given number of pieces a corner (<see cref="CornerSegments"/>):
/// three bands and a fan per corner, two arc pieces to a quad, in the same batch, texture and winding as
/// raylib's own shapes, so it never starts a draw call of its own.
/// </summary>
internal static class RoundedFill
{
    // Upper left, upper right, lower right, lower left: each corner's arc starts at its angle and turns 90°.
    private static readonly float[] StartDegrees = { 180f, 270f, 0f, 90f };

    /// <param name="radius">The corner radius in canvas units, at most half the shorter side.</param>
    /// <param name="segments">The arc's pieces in each corner, at least one.</param>
    public static void Draw(Rectangle area, float radius, int segments, Color color)
    {
        var texture = Raylib.GetShapesTexture();
        var source = Raylib.GetShapesTextureRectangle();
        var uv = new Vector2((source.X + source.Width / 2f) / texture.Width, (source.Y + source.Height / 2f) / texture.Height);
        float left = area.X, top = area.Y, right = area.X + area.Width, bottom = area.Y + area.Height;
        float innerLeft = left + radius, innerRight = right - radius, innerTop = top + radius, innerBottom = bottom - radius;

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Band(innerLeft, top, innerRight, bottom);
        Band(left, innerTop, innerLeft, innerBottom);
        Band(innerRight, innerTop, right, innerBottom);
        Corner(new Vector2(innerLeft, innerTop), radius, StartDegrees[0], segments);
        Corner(new Vector2(innerRight, innerTop), radius, StartDegrees[1], segments);
        Corner(new Vector2(innerRight, innerBottom), radius, StartDegrees[2], segments);
        Corner(new Vector2(innerLeft, innerBottom), radius, StartDegrees[3], segments);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Band(float left, float top, float right, float bottom)
    {
        if (right <= left || bottom <= top) return;
        Rlgl.Vertex2f(left, top);
        Rlgl.Vertex2f(left, bottom);
        Rlgl.Vertex2f(right, bottom);
        Rlgl.Vertex2f(right, top);
    }

    /// <summary>The arc's pieces in pairs, each pair one quad from the corner's centre; an odd last piece doubles the centre.</summary>
    private static void Corner(Vector2 center, float radius, float startDegrees, int segments)
    {
        var step = 90f / segments;
        for (var i = 0; i < segments; i += 2)
        {
            var angle = startDegrees + i * step;
            var pieces = Math.Min(2, segments - i);
            Rlgl.Vertex2f(center.X, center.Y);
            if (pieces == 2) Arc(center, radius, angle + 2 * step);
            else Rlgl.Vertex2f(center.X, center.Y);
            Arc(center, radius, angle + step);
            Arc(center, radius, angle);
        }
    }

    private static void Arc(Vector2 center, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        Rlgl.Vertex2f(center.X + cos * radius, center.Y + sin * radius);
    }
}
