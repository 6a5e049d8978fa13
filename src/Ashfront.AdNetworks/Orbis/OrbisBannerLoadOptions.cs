namespace Ashfront.AdNetworks.Orbis;

/// <summary>Callbacks of a banner load, run on the network's thread.</summary>
public sealed class OrbisBannerLoadOptions
{
    public Action? Loaded { get; init; }
    public Action<string>? Error { get; init; }
}
