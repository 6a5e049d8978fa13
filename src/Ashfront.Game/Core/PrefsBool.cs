using Ashfront.Platform.Storage;

namespace Ashfront.Game.Core;

/// <summary>Booleans over the integer store: 1 is true, and only 1 reads as true.</summary>
public static class PrefsBool
{
    /// <summary>Stores 1 or 0; false when the store failed to write.</summary>
    public static bool SetBool(IPreferenceStore store, string key, bool value) => store.TrySetInt(key, value ? 1 : 0);

    public static bool GetBool(IPreferenceStore store, string key) => store.GetInt(key) == 1;

    public static bool GetBool(IPreferenceStore store, string key, bool defaultValue) =>
        store.GetInt(key, defaultValue ? 1 : 0) == 1;
}
