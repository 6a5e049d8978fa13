namespace Ashfront.AdNetworks.Orbis;

/// <summary>Why the second network could not initialise, load or show.</summary>
public enum OrbisError
{
    InternalError,
    InvalidArgument,
    NotInitialized,
    NoFill,
    NotReady,
    AlreadyShowing,
}
