namespace Ashfront.Platform.Storage;

/// <summary>A preference store that forgets everything when the process ends; for benchmarks and logic tests.</summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> _values = new();

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => _values[key] = value;

    public bool TrySetInt(string key, int value)
    {
        SetInt(key, value);
        return true;
    }

    public bool TrySetInts(IReadOnlyList<KeyValuePair<string, int>> values)
    {
        // Indexed: a foreach through the interface would box the list's enumerator on every store.
        for (int i = 0; i < values.Count; i++) SetInt(values[i].Key, values[i].Value);
        return true;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
}
