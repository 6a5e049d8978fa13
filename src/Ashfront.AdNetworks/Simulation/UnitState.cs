namespace Ashfront.AdNetworks.Simulation;

/// <summary>Where an ad unit stands, as the ad inspector lists it.</summary>
public enum UnitState
{
    Created,
    Loading,
    Loaded,
    FailedToLoad,
    Showing,
    Spent,
    Destroyed,
}
