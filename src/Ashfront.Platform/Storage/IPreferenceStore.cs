namespace Ashfront.Platform.Storage;

/// <summary>Kept integer preferences. Each write is stored at once; an absent key reads as the default.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores the value; a failed write is logged by the store, not thrown.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores the value and reports whether it reached storage.</summary>
    bool TrySetInt(string key, int value);

    /// <summary>
    /// Stores every value or none of them: a process that dies part way leaves the store as it was. Reports
    /// whether they reached storage; later values win over earlier ones for the same key.
    /// </summary>
    bool TrySetInts(IReadOnlyList<KeyValuePair<string, int>> values);

    bool HasKey(string key);
    void DeleteKey(string key);
}
