/*
 * Turns a named banner anchor into a point between 0 and 1 on each axis, with y growing downwards,
 * so BottomCenter becomes (0.5, 1).
 */
using System.Numerics;

namespace Ashfront.AdNetworks.Orbis;

/// <summary>Where the second network's banner sits.</summary>
public enum OrbisBannerAnchor
{
    TopLeft,
    TopCenter,
    TopRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
    /// <summary>
    /// Has no arm of its own in Fraction: the default arm gives (0.5, 0.5), as it does for an
    /// undefined value.
    /// </summary>
    Center,
}

internal static class OrbisBannerAnchorExtensions
{
    /// <summary>The anchor as a fraction of the canvas, (0, 0) top left.</summary>
    public static Vector2 Fraction(this OrbisBannerAnchor anchor) => anchor switch
    {
        OrbisBannerAnchor.TopLeft => new Vector2(0, 0),
        OrbisBannerAnchor.TopCenter => new Vector2(0.5f, 0),
        OrbisBannerAnchor.TopRight => new Vector2(1, 0),
        OrbisBannerAnchor.BottomLeft => new Vector2(0, 1),
        OrbisBannerAnchor.BottomCenter => new Vector2(0.5f, 1),
        OrbisBannerAnchor.BottomRight => new Vector2(1, 1),
        _ => new Vector2(0.5f, 0.5f),
    };
}
