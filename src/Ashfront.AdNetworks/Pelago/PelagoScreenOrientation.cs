namespace Ashfront.AdNetworks.Pelago;

/// <summary>The orientation an app-open ad is laid out for.</summary>
public enum PelagoScreenOrientation
{
    Landscape,
    Portrait,
}
