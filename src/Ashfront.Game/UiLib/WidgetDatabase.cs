namespace Veskor;

/// <summary>The widget kinds and their templates, stored in the resources under <see cref="ResourceName"/>.</summary>
public sealed class WidgetDatabase
{
    public const string ResourceName = "WidgetDatabase";

    private List<WidgetData> _database;

    public WidgetDatabase(List<WidgetData>? database = null) => _database = database ?? new List<WidgetData>();

    public List<WidgetData> database
    {
        get => _database;
        set => _database = value ?? new List<WidgetData>();
    }

    public int COUNT => _database.Count;

    public void Add(WidgetData data) => _database.Add(data);

    public void Remove(WidgetData data) => _database.Remove(data);

    public void RemoveAt(int index) => _database.RemoveAt(index);

    /// <summary>The entry at <paramref name="index"/>.</summary>
    public WidgetData GameUI(int index) => _database[index];

    public List<WidgetData> GetDatabase() => _database;

    public void SortAlphabeticallyAtoZ() =>
        _database.Sort(static (a, b) => string.CompareOrdinal(a.Id.ToString(), b.Id.ToString()));

    /// <summary>The entry for <paramref name="id"/>, or null.</summary>
    public WidgetData? Find(WidgetName id)
    {
        foreach (var data in _database)
            if (data.Id == id) return data;
        return null;
    }
}
