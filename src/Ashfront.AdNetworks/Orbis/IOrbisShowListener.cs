namespace Ashfront.AdNetworks.Orbis;

/// <summary>Hears a placement's show; called on the network's thread.</summary>
public interface IOrbisShowListener
{
    void OnOrbisAdsShowStart(string placementId);

    void OnOrbisAdsShowClick(string placementId);

    void OnOrbisAdsShowComplete(string placementId, OrbisShowCompletionState state);

    void OnOrbisAdsShowFailure(string placementId, OrbisError failure, string message);
}
