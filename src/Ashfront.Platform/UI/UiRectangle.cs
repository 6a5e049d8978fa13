/*
 * Immutable value that stores only a corner and a size, and works out its centre and point test
 * from them on each call.
 */
using System.Numerics;

namespace Ashfront.Platform.UI;

/// <summary>A rectangle in canvas units, origin top left.</summary>
public readonly record struct UiRectangle(Vector2 Position, Vector2 Size)
{
    public UiRectangle(float x, float y, float w, float h) : this(new Vector2(x, y), new Vector2(w, h)) { }

    public float X => Position.X;
    public float Y => Position.Y;
    public float Width => Size.X;
    public float Height => Size.Y;
    public Vector2 Center => Position + Size * 0.5f;

    /// <summary>
    /// Edges count as inside; Min and Max keep this right for a negative size, so X 10 with Width
    /// -4 covers 6 to 10.
    /// </summary>
    public bool Contains(Vector2 p) =>
        p.X >= MathF.Min(X, X + Width) && p.X <= MathF.Max(X, X + Width) &&
        p.Y >= MathF.Min(Y, Y + Height) && p.Y <= MathF.Max(Y, Y + Height);
}
