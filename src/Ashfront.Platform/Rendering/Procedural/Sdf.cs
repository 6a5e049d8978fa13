/*
 * Measures how far a point lies from a shape's edge, as plain floats that callers combine and turn
 * into pixel coverage. The shape functions each measure one outline, Union, Subtract and Intersect
 * merge such results by min and max, and Star supplies vertices for Polygon. Nothing is stored
 * between calls. A merged value keeps the right sign, but its size may only bound the true
 * distance.
 */
using System.Numerics;

namespace Ashfront.Platform.Rendering.Procedural;

/// <summary>
/// Signed distances of 2D shapes (negative inside) in icon space: -1..1, y up. Icons are unions and
/// cut-outs of these, which gives anti-aliased edges at any size for free.
/// </summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    public static float Ring(Vector2 p, Vector2 center, float radius, float thickness) =>
        MathF.Abs(Vector2.Distance(p, center) - radius) - thickness * 0.5f;

    public static float Box(Vector2 p, Vector2 center, Vector2 half, float corner = 0)
    {
        // Shrinks the box by the corner radius, which the return subtracts again to round it: half
        // 0.5, corner 0.1 and p.X 0.7 on the axis give 0.3 - 0.1 = 0.2.
        var d = Vector2.Abs(p - center) - half + new Vector2(corner);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - corner;
    }

    /// <summary>A thick line from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float thickness)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - thickness * 0.5f;
    }

    /// <summary>A simple polygon, any winding.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        var d = Vector2.DistanceSquared(p, points[0]);
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            var e = points[j] - points[i];
            var w = p - points[i];
            var h = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, (w - e * h).LengthSquared());
            // Counts edges crossed to the right of p. The strict test on both ends skips
            // horizontal edges, so the division never meets zero, and counts a shared vertex
            // consistently.
            if ((points[i].Y > p.Y) != (points[j].Y > p.Y) &&
                p.X < (points[j].X - points[i].X) * (p.Y - points[i].Y) / (points[j].Y - points[i].Y) + points[i].X)
                inside = !inside;
        }
        return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
    }

    public static Vector2[] Star(int points, float outer, float inner, float rotation = 0)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            // Starts at the top and alternates radii: 5 points give 10 vertices, 36 degrees apart.
            var a = MathF.PI * 0.5f + rotation + MathF.PI * i / points;
            var r = (i & 1) == 0 ? outer : inner;
            result[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return result;
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    public static float Subtract(float shape, float cut) => MathF.Max(shape, -cut);

    public static float Intersect(float a, float b) => MathF.Max(a, b);
}
