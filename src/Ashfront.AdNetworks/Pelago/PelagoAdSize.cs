namespace Ashfront.AdNetworks.Pelago;

/// <summary>A banner size in canvas units; a full-width banner spans the canvas.</summary>
public readonly record struct PelagoAdSize(float Width, float Height, bool FullWidth = false)
{
    public static readonly PelagoAdSize Banner = new(320, 50);
    public static readonly PelagoAdSize MediumRectangle = new(300, 250);

    /// <summary>As wide as the screen, as high as a standard banner.</summary>
    public static readonly PelagoAdSize Smart = new(0, 50, FullWidth: true);
}
