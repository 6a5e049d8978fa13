namespace Ashfront.Platform.Scenes;

/// <summary>Objects by tag, kept current as tags change, so a lookup never walks the whole scene.</summary>
public sealed class TagIndex
{
    private readonly Dictionary<string, List<SceneObject>> _byTag = new();

    internal void Add(SceneObject o, string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list))
            _byTag[tag] = list = new List<SceneObject>();
        list.Add(o);
    }

    internal void Remove(SceneObject o, string tag)
    {
        if (_byTag.TryGetValue(tag, out var list)) list.Remove(o);
    }

    internal void Move(SceneObject o, string from, string to)
    {
        Remove(o, from);
        Add(o, to);
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public SceneObject? FindByTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        foreach (var o in list)
            if (o.IsAlive && o.IsActive) return o;
        return null;
    }
}
