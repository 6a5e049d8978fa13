namespace Ashfront.AdNetworks.Pelago;

/// <summary>One ad request: its targeting keywords. Made by <see cref="PelagoRequestBuilder"/>.</summary>
public sealed class PelagoRequest
{
    internal PelagoRequest(IReadOnlyList<string> keywords) => Keywords = keywords;

    public IReadOnlyList<string> Keywords { get; }
}
