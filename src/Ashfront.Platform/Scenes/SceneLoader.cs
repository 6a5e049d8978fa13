using System.Diagnostics;
using Ashfront.Platform.Hosting;

namespace Ashfront.Platform.Scenes;

/// <summary>
/// The build order and the loaded scene. Loads requested during a frame replace the scene at the frame's end;
/// objects marked to survive scene loads live in a scene of their own that is never replaced.
/// </summary>
public sealed class SceneLoader
{
    private const double AsyncBudgetMilliseconds = 4;
    private readonly Engine _engine;
    private readonly List<SceneDefinition> _buildOrder = new();
    private SceneDefinition? _requested;
    private int _requestedIndex;
    private AsyncSceneLoad? _async;

    internal SceneLoader(Engine engine)
    {
        _engine = engine;
        Kept = new Scene(engine, "Kept", -1, live: true);
        Active = new Scene(engine, "Empty", -1, live: true);
    }

    public Scene Active { get; private set; }
    public Scene Kept { get; }
    public IReadOnlyList<SceneDefinition> BuildOrder => _buildOrder;
    public int SceneCount => _buildOrder.Count;

    /// <summary>
    /// An asynchronous load builds one step a frame instead of as many as a frame's time allows, so it takes
    /// the same frames on every run (replayed headless runs).
    /// </summary>
    public bool OneLoadStepPerFrame { get; set; }

    /// <summary>Raised after a new scene has gone live.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised when a built scene has replaced the old one but none of its objects is live yet.</summary>
    public event Action<Scene>? SceneGoingLive;

    public void Register(SceneDefinition definition)
    {
        if (_buildOrder.Any(d => d.Name == definition.Name))
            throw new ArgumentException($"Scene '{definition.Name}' is registered twice.");
        _buildOrder.Add(definition);
    }

    public int IndexOf(string name) => _buildOrder.FindIndex(d => d.Name == name);

    /// <summary>Asks for the scene to be replaced at the end of this frame.</summary>
    public void Load(string name) => Load(IndexOrThrow(name));

    public void Load(int buildIndex)
    {
        _requested = DefinitionAt(buildIndex);
        _requestedIndex = buildIndex;
    }

    /// <summary>Starts building the scene over the next frames; it replaces the current scene when built.</summary>
    public AsyncSceneLoad LoadInBackground(string name)
    {
        int index = IndexOrThrow(name);
        _async = new AsyncSceneLoad(DefinitionAt(index), index);
        return _async;
    }

    /// <summary>Builds and activates a scene at once, outside the frame loop (start-up and tests).</summary>
    public void LoadAtOnce(string name)
    {
        _engine.MakeCurrent();
        Replace(DefinitionAt(IndexOrThrow(name)), IndexOrThrow(name));
    }

    internal void MakePersistent(SceneObject root)
    {
        if (root.Scene == Kept) return;
        root.MoveToScene(Kept);
    }

    /// <summary>Frame step 9: a requested plain load wins; otherwise an asynchronous load advances.</summary>
    internal void ApplyRequests()
    {
        if (_requested is not null)
        {
            var definition = _requested;
            _requested = null;
            Replace(definition, _requestedIndex);
            return;
        }
        if (_async is null) return;
        var load = _async;
        if (load.Steps is null)
        {
            load.Pending = new Scene(_engine, load.Definition.Name, load.BuildIndex, live: false);
            load.Steps = load.Definition.Build(load.Pending).GetEnumerator();
        }
        var watch = Stopwatch.StartNew();
        bool more = true;
        // At least one step a frame so the bar moves; more while the frame budget lasts.
        do
        {
            more = load.Steps.MoveNext();
            if (more) load.Progress = Math.Clamp(load.Steps.Current, load.Progress, 1f);
        }
        while (more && !OneLoadStepPerFrame && watch.Elapsed.TotalMilliseconds < AsyncBudgetMilliseconds);
        if (more) return;
        load.Progress = 1f;
        _async = null;
        Activate(load.Pending!);
        load.IsDone = true;
    }

    private void Replace(SceneDefinition definition, int index)
    {
        _async = null;
        var scene = new Scene(_engine, definition.Name, index, live: false);
        foreach (var _ in definition.Build(scene)) { }
        Activate(scene);
    }

    private void Activate(Scene scene)
    {
        var old = Active;
        old.DestroyAll();
        Active = scene;
        _engine.Log.Info($"Scene {scene.Name} loaded");
        SceneGoingLive?.Invoke(scene);
        scene.GoLive();
        SceneLoaded?.Invoke(scene);
    }

    private int IndexOrThrow(string name)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"No scene named '{name}' in the build order.");
        return index;
    }

    private SceneDefinition DefinitionAt(int index)
    {
        if (index < 0 || index >= _buildOrder.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"No scene at build index {index}.");
        return _buildOrder[index];
    }
}
