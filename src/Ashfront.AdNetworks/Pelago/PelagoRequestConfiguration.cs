namespace Ashfront.AdNetworks.Pelago;

/// <summary>Settings that apply to every request; devices in <see cref="TestDeviceIds"/> receive test ads.</summary>
public sealed record PelagoRequestConfiguration
{
    public PelagoChildDirected ChildDirected { get; init; } = PelagoChildDirected.Unspecified;
    public IReadOnlyList<string> TestDeviceIds { get; init; } = Array.Empty<string>();
}
