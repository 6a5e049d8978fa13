namespace Ashfront.AdNetworks.Orbis;

/// <summary>Hears how a placement load ended; called on the network's thread.</summary>
public interface IOrbisLoadListener
{
    void OnOrbisAdsAdLoaded(string placementId);

    void OnOrbisAdsFailedToLoad(string placementId, OrbisError failure, string message);
}
