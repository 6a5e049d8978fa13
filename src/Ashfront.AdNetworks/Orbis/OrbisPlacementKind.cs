namespace Ashfront.AdNetworks.Orbis;

/// <summary>What a placement serves; rewarded placements can be skipped only after a while and run longer.</summary>
public enum OrbisPlacementKind
{
    Interstitial,
    Rewarded,
}
