namespace Ashfront.Game.Core;

/// <summary>
/// A stored key with its type and the value a fresh installation starts with. A normalised flag is
/// rewritten as 0 or 1 on every later start; the shop's own flags are kept exactly as stored.
/// </summary>
public sealed record PrefKey(string Name, PrefType Type, int FirstRun, bool Normalised = false)
{
    public static PrefKey Int(string name, int firstRun) => new(name, PrefType.Int, firstRun);

    public static PrefKey Bool(string name, bool firstRun, bool normalised) => new(name, PrefType.Bool, firstRun ? 1 : 0, normalised);
}
