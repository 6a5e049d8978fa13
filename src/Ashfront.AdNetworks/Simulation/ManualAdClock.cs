namespace Ashfront.AdNetworks.Simulation;

/// <summary>A clock that moves only when told to; tests and the frame-driven clock advance it.</summary>
public sealed class ManualAdClock : IAdClock
{
    private long _microseconds;

    public double Now => Interlocked.Read(ref _microseconds) / 1_000_000.0;

    public event Action? Advanced;

    public void Advance(double seconds)
    {
        if (seconds <= 0) return;
        Interlocked.Add(ref _microseconds, (long)Math.Round(seconds * 1_000_000.0));
        Advanced?.Invoke();
    }
}
