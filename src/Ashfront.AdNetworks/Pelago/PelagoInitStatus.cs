namespace Ashfront.AdNetworks.Pelago;

/// <summary>What initialisation reports when it completes.</summary>
public sealed record PelagoInitStatus(bool Ready, string Description);
