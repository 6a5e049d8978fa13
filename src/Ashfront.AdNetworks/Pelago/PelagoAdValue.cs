namespace Ashfront.AdNetworks.Pelago;

/// <summary>What an impression is reported to have earned; test ads earn nothing.</summary>
public sealed record PelagoAdValue(string CurrencyCode, long ValueMicros);
