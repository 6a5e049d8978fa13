namespace Ashfront.AdNetworks.Pelago;

/// <summary>What a rewarded ad says the user earned.</summary>
public sealed record PelagoReward(string Type, double Amount);
