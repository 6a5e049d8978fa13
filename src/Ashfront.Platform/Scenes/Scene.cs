using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;

namespace Ashfront.Platform.Scenes;

/// <summary>A loaded scene: its root objects and its look (light, fog, sky). Hooks run only while it is live.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(Engine engine, string name, int buildIndex, bool live)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
        IsLive = live;
    }

    public Engine Engine { get; }
    public string Name { get; }

    /// <summary>Position in the build order; -1 for the scene that keeps surviving objects.</summary>
    public int BuildIndex { get; }

    public bool IsLive { get; private set; }
    public IReadOnlyList<SceneObject> Roots => _roots;
    public RenderEnvironment Environment { get; } = new();

    /// <summary>
    /// Creates an object in this scene, under <paramref name="parent"/> when given. Create it inactive
    /// (<paramref name="active"/> false) to configure its components before their hooks run, then activate it.
    /// </summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null, bool active = true)
    {
        var o = new SceneObject(Engine, parent?.Scene ?? this, name);
        if (!active) o.SetSwitchedOnSilently(false);
        if (parent is null)
        {
            o.Scene.SetRoot(o, true);
            o.RefreshActivation();
        }
        else
        {
            o.Transform.SetParent(parent.Transform, false);
        }
        return o;
    }

    internal void SetRoot(SceneObject o, bool isRoot)
    {
        if (isRoot) { if (!_roots.Contains(o)) _roots.Add(o); }
        else _roots.Remove(o);
    }

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal void GoLive()
    {
        IsLive = true;
        // A root's load hook may move it out (a surviving singleton) or destroy it; walk a copy.
        var roots = _roots.ToArray();
        foreach (var root in roots)
            if (root.IsAlive && root.Scene == this) root.RefreshActivation();
    }

    internal void DestroyAll()
    {
        for (int i = _roots.Count - 1; i >= 0; i--)
            if (i < _roots.Count) _roots[i].Destroy();
        _roots.Clear();
        IsLive = false;
    }

    public override string ToString() => $"Scene({Name})";
}
