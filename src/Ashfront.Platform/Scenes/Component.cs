using System.Collections;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Timing;

namespace Ashfront.Platform.Scenes;

/// <summary>
/// A behaviour attached to a scene object. Hooks, in the order they first run:
/// <see cref="OnCreated"/> (the load hook: the first time the object is active, even while the component is disabled),
/// <see cref="OnActivated"/> (each time the component becomes active and enabled),
/// <see cref="OnStart"/> (once, before its first frame), then every frame <see cref="OnFixedStep"/>,
/// <see cref="OnFrame"/> and <see cref="OnLateFrame"/>; <see cref="OnDeactivated"/> when it stops being
/// active and enabled; <see cref="OnDestroyed"/> last. Physics calls <see cref="OnTriggerEntered"/> and
/// <see cref="OnCollision"/>; the host calls <see cref="OnAppPaused"/> on focus changes.
/// Hooks are empty virtual methods: the engine only schedules the ones a type overrides.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;
    private bool _created;
    private bool _started;
    private bool _live;

    internal readonly int[] HookSlots = { -1, -1, -1, -1 };

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => SceneObject.Transform;
    public Engine Engine => SceneObject.Engine;
    public string Name => SceneObject.Name;
    public bool IsAlive { get; private set; } = true;

    /// <summary>True between <see cref="OnActivated"/> and <see cref="OnDeactivated"/>.</summary>
    public bool IsLive => _live;

    public bool IsSwitchedOn
    {
        get => _enabled;
        set
        {
            if (_enabled == value || !IsAlive) return;
            _enabled = value;
            RefreshState();
        }
    }

    protected GameClock Clock => Engine.Clock;
    protected InputState Input => Engine.Input;
    protected PhysicsWorld Physics => Engine.Physics;

    internal bool Started => _started;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnActivated() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnFixedStep() { }
    protected internal virtual void OnDeactivated() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnTriggerEntered(Collider other) { }
    protected internal virtual void OnCollision(Collision collision) { }
    protected internal virtual void OnAppPaused(bool paused) { }

    /// <summary>Starts a routine owned by this component; its first step runs now, up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Routines.StopOwnedBy(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, as a routine of this component.</summary>
    public Routine After(float seconds, Action action) => StartRoutine(Delayed(action, seconds));

    private static IEnumerator Delayed(Action action, float seconds)
    {
        yield return new WaitSeconds(seconds);
        action();
    }

    /// <summary>Destroys this component alone, leaving its scene object.</summary>
    public void DestroyComponent()
    {
        if (!IsAlive) return;
        SceneObject.RemoveComponent(this);
        MarkDestroyed();
    }

    internal void Attach(SceneObject owner)
    {
        if (_sceneObject is not null) throw new InvalidOperationException("Component is already attached.");
        _sceneObject = owner;
    }

    internal void EnsureCreated()
    {
        if (_created || !IsAlive) return;
        _created = true;
        OnCreated();
    }

    internal void RefreshState()
    {
        bool shouldBeLive = IsAlive && _enabled && _sceneObject is { IsActive: true };
        if (shouldBeLive == _live) return;
        if (shouldBeLive)
        {
            EnsureCreated();
            if (!IsAlive || !_enabled || !SceneObject.IsActive) return;
            _live = true;
            Engine.Hooks.Register(this);
            OnActivated();
            if (!_started && _live) Engine.Hooks.QueueStart(this);
        }
        else
        {
            _live = false;
            Engine.Hooks.Unregister(this);
            OnDeactivated();
        }
    }

    internal void RunStart()
    {
        if (_started || !_live) return;
        _started = true;
        OnStart();
    }

    internal void MarkDestroyed()
    {
        if (!IsAlive) return;
        if (_live)
        {
            _live = false;
            Engine.Hooks.Unregister(this);
            OnDeactivated();
        }
        Engine.Routines.StopOwnedBy(this);
        IsAlive = false;
        if (_created) OnDestroyed();
    }

    public override string ToString() => $"{GetType().Name}({_sceneObject?.Name})";
}
