namespace Ashfront.AdNetworks.Pelago;

/// <summary>Whether ads are to be treated as directed at children.</summary>
public enum PelagoChildDirected
{
    Unspecified,
    ChildDirected,
    NotChildDirected,
}
