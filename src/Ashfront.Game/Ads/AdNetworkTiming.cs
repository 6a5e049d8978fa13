namespace Ashfront.Game.Ads;

/// <summary>How one simulated network behaves: its fill rate and how long things take, in seconds.</summary>
public sealed record AdNetworkTiming
{
    public double FillRate { get; init; } = 0.9;
    public double InitializeSeconds { get; init; } = 0.5;
    public double LoadSeconds { get; init; } = 1.5;
    public double InterstitialSeconds { get; init; } = 5;
    public double RewardedSeconds { get; init; } = 15;
    public double SkipAfterSeconds { get; init; } = 5;

    /// <summary>The first problem with these values, or null when they are sound.</summary>
    public string? Problem(string network)
    {
        if (double.IsNaN(FillRate) || FillRate < 0 || FillRate > 1) return $"{network}: FillRate {FillRate} is not between 0 and 1";
        foreach (var (name, value) in new[]
        {
            (nameof(InitializeSeconds), InitializeSeconds), (nameof(LoadSeconds), LoadSeconds),
            (nameof(InterstitialSeconds), InterstitialSeconds), (nameof(RewardedSeconds), RewardedSeconds),
            (nameof(SkipAfterSeconds), SkipAfterSeconds),
        })
        {
            if (double.IsNaN(value) || value < 0 || value > 600) return $"{network}: {name} {value} is not between 0 and 600";
        }
        if (SkipAfterSeconds > RewardedSeconds) return $"{network}: SkipAfterSeconds is longer than RewardedSeconds";
        return null;
    }
}
