namespace Ashfront.AdNetworks.Simulation;

/// <summary>The time an ad network's threads go by, in seconds. Read from any thread.</summary>
public interface IAdClock
{
    double Now { get; }

    /// <summary>Raised after the clock jumped forward, so waiting threads look again at once.</summary>
    event Action? Advanced;
}
