/*
 * Carries the clock, fill policy and durations that a simulated network runs on; AdRuntime builds
 * one per network from the settings. Setting a property checks nothing, so bad values surface only
 * when Validate throws on the first one it meets.
 */
namespace Ashfront.AdNetworks.Simulation;

/// <summary>How a simulated network behaves: its clock, its fill, and how long things take, in seconds.</summary>
public sealed record AdSimulation
{
    /// <summary>
    /// Starts counting when the record is created, so two records left on this default read
    /// different times; AdRuntime passes one shared clock instead.
    /// </summary>
    public IAdClock Clock { get; init; } = new SystemAdClock();
    public IFillPolicy Fill { get; init; } = new RandomFillPolicy(0.9);
    public double InitializeSeconds { get; init; } = 0.5;
    public double LoadSeconds { get; init; } = 1.5;
    public double InterstitialSeconds { get; init; } = 5;
    public double RewardedSeconds { get; init; } = 15;

    /// <summary>When a skippable ad offers its skip control.</summary>
    public double SkipAfterSeconds { get; init; } = 5;

    public void Validate()
    {
        Check(InitializeSeconds, nameof(InitializeSeconds));
        Check(LoadSeconds, nameof(LoadSeconds));
        Check(InterstitialSeconds, nameof(InterstitialSeconds));
        Check(RewardedSeconds, nameof(RewardedSeconds));
        Check(SkipAfterSeconds, nameof(SkipAfterSeconds));
        // Equal values pass. Cutting RewardedSeconds to 3 while the skip default stays at 5
        // throws.
        if (SkipAfterSeconds > RewardedSeconds)
            throw new ArgumentException($"{nameof(SkipAfterSeconds)} ({SkipAfterSeconds}) is longer than the rewarded ad ({RewardedSeconds}).");
    }

    private static void Check(double seconds, string name)
    {
        if (double.IsNaN(seconds) || seconds < 0 || seconds > 3600)
            throw new ArgumentOutOfRangeException(name, seconds, "Seconds lie between 0 and 3600.");
    }
}
