namespace Ashfront.AdNetworks.Orbis;

/// <summary>How a shown placement ended.</summary>
public enum OrbisShowCompletionState
{
    Skipped,
    Completed,
    Unknown,
}
