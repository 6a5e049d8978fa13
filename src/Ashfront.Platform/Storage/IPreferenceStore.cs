namespace Ashfront.Platform.Storage;

/// <summary>Persistent integer preferences. Each write is stored at once; an absent key reads as the default.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteKey(string key);
}
