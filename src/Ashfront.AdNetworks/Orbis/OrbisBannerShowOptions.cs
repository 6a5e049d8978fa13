namespace Ashfront.AdNetworks.Orbis;

/// <summary>Callbacks of a shown banner, run on the network's thread.</summary>
public sealed class OrbisBannerShowOptions
{
    public Action? Clicked { get; init; }
    public Action? Shown { get; init; }
    public Action? Hidden { get; init; }
}
