namespace Ashfront.AdNetworks.Orbis;

/// <summary>Hears how initialisation ended; called on the network's thread.</summary>
public interface IOrbisInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(OrbisError failure, string message);
}
