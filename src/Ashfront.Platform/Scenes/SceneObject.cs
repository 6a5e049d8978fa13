/*
 * Holds a scene node's components and keeps their lifecycle in step with the node's own switch,
 * its parents and its scene. Switching, reparenting and a scene going live lead to
 * RefreshActivation, which recomputes the active flag from the parent's, updates the components,
 * then descends to the children. Destroy first deactivates the whole subtree, then tears it down
 * from the leaves up. Moves and destruction also update the scene's root list, and tag changes and
 * destruction update the engine's tag index.
 */
using Ashfront.Platform.Hosting;

namespace Ashfront.Platform.Scenes;

/// <summary>
/// A node of the scene: a name, a tag, a transform, children, an active flag and components.
/// Destroyed objects read as gone (<see cref="IsAlive"/> false) from the moment they are destroyed.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _everActive;
    private string _tag = Tags.Untagged;

    internal SceneObject(Engine engine, Scene scene, string name)
    {
        Engine = engine;
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Engine Engine { get; }
    public Scene Scene { get; internal set; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public bool IsAlive { get; private set; } = true;
    public bool IsSwitchedOn => _activeSelf;
    public bool IsActive => _activeInHierarchy;
    public int Layer { get; set; }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            Engine.Tags.Move(this, _tag, value);
            _tag = value;
        }
    }

    public bool HasTag(string tag) => _tag == tag;

    public IReadOnlyList<Component> Components => _components;

    public SceneObject? Parent => Transform.Parent?.SceneObject;
    public int ChildCount => Transform.ChildCount;
    public SceneObject GetChild(int index) => Transform.GetChild(index).SceneObject;
    public SceneObject? FindChild(string name) => Transform.FindChild(name)?.SceneObject;

    /// <summary>Finds a descendant by a slash-separated path of names, e.g. "Frame/Label".</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current is null) return null;
        }
        return current;
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = true) =>
        Transform.SetParent(parent?.Transform, keepWorldPose);

    public void Activate() => SetSwitchedOn(true);

    public void Deactivate() => SetSwitchedOn(false);

    /// <summary>Switches the object on or off; it is active only while its parents are too.</summary>
    public void SetSwitchedOn(bool active)
    {
        if (!IsAlive || _activeSelf == active) return;
        _activeSelf = active;
        RefreshActivation();
    }

    /// <summary>
    /// No refresh follows, so no hook runs. Scene.CreateObject uses this before placing the object,
    /// and the first refresh then already sees it switched off.
    /// </summary>
    internal void SetSwitchedOnSilently(bool active) => _activeSelf = active;

    public T Add<T>() where T : Component, new()
    {
        var component = new T();
        // On an active object OnCreated and, if enabled, OnActivated run inside this call, before
        // the caller gets the component. To configure it first, use the overload taking an
        // instance or add to an inactive object.
        AttachComponent(component);
        return component;
    }

    public T Add<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    public void GetAll<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsAlive) results.Add(t);
    }

    /// <summary>Depth-first search of this object and its descendants.</summary>
    public T? FindBelow<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, as nothing below it can be
        // active.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = Get<T>();
        if (own is not null) return own;
        for (int i = 0; i < ChildCount; i++)
        {
            var found = GetChild(i).FindBelow<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void FindAllBelow<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        // Matches are appended without clearing the list, so a caller reusing one must empty it
        // first.
        GetAll(results);
        for (int i = 0; i < ChildCount; i++)
            GetChild(i).FindAllBelow(results, includeInactive);
    }

    public T? FindAbove<T>() where T : class
    {
        // The search starts at this object itself and, unlike FindBelow, ignores whether objects
        // are active.
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.Get<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Keeps this object (moved to the root) when the scene is replaced.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent is not null) SetParent(null);
        Engine.Scenes.MakePersistent(this);
    }

    /// <summary>Destroys this object and its descendants now: hooks run, routines stop, it reads as gone.</summary>
    public void Destroy()
    {
        if (!IsAlive) return;
        if (_activeInHierarchy)
        {
            // Deactivating while the tree is still linked lets OnDeactivated run here and below,
            // parents first, with the objects still alive.
            _activeSelf = false;
            RefreshActivation();
        }
        for (int i = ChildCount - 1; i >= 0; i--)
            GetChild(i).DestroyWithoutDetach();
        Transform.DetachChildrenForDestroy();
        Transform.Parent?.RemoveChild(Transform);
        FinishDestroy();
    }

    private void DestroyWithoutDetach()
    {
        for (int i = ChildCount - 1; i >= 0; i--)
            GetChild(i).DestroyWithoutDetach();
        Transform.DetachChildrenForDestroy();
        FinishDestroy();
    }

    private void FinishDestroy()
    {
        // Components go in reverse order of adding, and IsAlive is cleared only afterwards, so
        // OnDestroyed still sees its object as alive.
        for (int i = _components.Count - 1; i >= 0; i--)
            _components[i].MarkDestroyed();
        _components.Clear();
        IsAlive = false;
        Engine.Tags.Remove(this, _tag);
        if (Parent is null) Scene.RemoveRoot(this);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void OnParentChanged()
    {
        // The root list of the current scene is corrected before any move, because MoveToScene
        // leaves root lists alone for an object with a parent. Activation comes last, as it
        // depends on both the new parent and the new scene.
        Scene.SetRoot(this, Parent is null);
        if (Parent is not null && Parent.Scene != Scene) MoveToScene(Parent.Scene);
        RefreshActivation();
    }

    internal void MoveToScene(Scene scene)
    {
        // Only a parentless object appears in a root list, so descendants just get their Scene
        // changed. The move itself does not recompute activation.
        if (Parent is null) Scene.RemoveRoot(this);
        Scene = scene;
        if (Parent is null) scene.SetRoot(this, true);
        for (int i = 0; i < ChildCount; i++)
            GetChild(i).MoveToScene(scene);
    }

    /// <summary>Recomputes the active-in-hierarchy flag here and below and fires the hooks that follow.</summary>
    internal void RefreshActivation()
    {
        // A switched-on child of an inactive parent gives false here. So does everything in a
        // scene still being built, which keeps hooks quiet until Scene.GoLive.
        bool now = IsAlive && _activeSelf && Scene.IsLive && (Parent?._activeInHierarchy ?? true);
        if (now == _activeInHierarchy)
        {
            if (now) RefreshComponents();
            return;
        }
        // The flag is stored before any hook runs because RefreshState reads it through IsActive
        // to decide whether a component should be live.
        _activeInHierarchy = now;
        // Only an object going inactive stops routines here; switching off a single component
        // leaves its routines running.
        if (!now)
            Engine.Routines.StopOwnedBy(this);
        if (now && !_everActive)
        {
            _everActive = true;
            // The first activation creates all components before activating any: with A and B,
            // both OnCreated calls precede A's OnActivated. The index loop tolerates a hook that
            // adds components, where foreach would throw.
            for (int i = 0; i < _components.Count; i++)
                _components[i].EnsureCreated();
        }
        RefreshComponents();
        for (int i = 0; i < ChildCount; i++)
            GetChild(i).RefreshActivation();
    }

    private void RefreshComponents()
    {
        for (int i = 0; i < _components.Count; i++)
            _components[i].RefreshState();
    }

    private void AttachComponent(Component component)
    {
        if (!IsAlive) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.Attach(this);
        _components.Add(component);
        // RefreshState creates only components that are switched on, so this call gives a disabled
        // one its OnCreated too.
        if (_activeInHierarchy) component.EnsureCreated();
        component.RefreshState();
    }

    public override string ToString() => $"SceneObject({Name})";
}
