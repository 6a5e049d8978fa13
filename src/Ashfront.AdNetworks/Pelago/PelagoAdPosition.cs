using System.Numerics;

namespace Ashfront.AdNetworks.Pelago;

/// <summary>Where a banner sits on the screen.</summary>
public enum PelagoAdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}

internal static class PelagoAdPositionExtensions
{
    /// <summary>The position as a fraction of the canvas, (0, 0) top left.</summary>
    public static Vector2 Anchor(this PelagoAdPosition position) => position switch
    {
        PelagoAdPosition.Top => new Vector2(0.5f, 0),
        PelagoAdPosition.Bottom => new Vector2(0.5f, 1),
        PelagoAdPosition.TopLeft => new Vector2(0, 0),
        PelagoAdPosition.TopRight => new Vector2(1, 0),
        PelagoAdPosition.BottomLeft => new Vector2(0, 1),
        PelagoAdPosition.BottomRight => new Vector2(1, 1),
        _ => new Vector2(0.5f, 0.5f),
    };
}
