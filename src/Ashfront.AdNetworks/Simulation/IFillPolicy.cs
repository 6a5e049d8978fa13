namespace Ashfront.AdNetworks.Simulation;

/// <summary>Decides, per load, whether the simulated network has an ad for the unit. Called on SDK threads.</summary>
public interface IFillPolicy
{
    bool Fills(string unitId);
}
