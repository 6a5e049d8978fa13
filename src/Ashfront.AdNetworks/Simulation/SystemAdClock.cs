using System.Diagnostics;

namespace Ashfront.AdNetworks.Simulation;

/// <summary>Wall-clock time since the clock was made.</summary>
public sealed class SystemAdClock : IAdClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Now => _watch.Elapsed.TotalSeconds;

    // Wall time never jumps; waiting threads wake on their own timeouts.
    public event Action? Advanced
    {
        add { }
        remove { }
    }
}
