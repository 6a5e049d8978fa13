using System.Collections.Concurrent;
using System.Reflection;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Physics;

/// <summary>
/// Calls the trigger and collision hooks of the enabled components on a collider's object, and on the
/// object of the body or mover that carries it when that is another object.
/// </summary>
internal sealed class PhysicsMessenger
{
    private static readonly ConcurrentDictionary<Type, bool> CollisionListeners = new();

    private readonly List<Component> _targets = new();

    /// <summary>Whether anything on the collider's side would hear a collision; nothing is built for deaf pairs.</summary>
    public static bool HearsCollisions(Collider c)
    {
        if (Hears(c.SceneObject)) return true;
        var owner = Owner(c);
        return owner is not null && owner != c.SceneObject && Hears(owner);
    }

    public void SendTrigger(Collider self, Collider other)
    {
        Gather(self);
        for (int i = 0; i < _targets.Count; i++)
            if (_targets[i].IsLive) _targets[i].OnTriggerEntered(other);
        _targets.Clear();
    }

    public void SendCollision(Collider self, Collision collision)
    {
        Gather(self);
        for (int i = 0; i < _targets.Count; i++)
            if (_targets[i].IsLive) _targets[i].OnCollision(collision);
        _targets.Clear();
    }

    private void Gather(Collider c)
    {
        var own = c.SceneObject;
        AddAll(own);
        var owner = Owner(c);
        if (owner is not null && owner != own) AddAll(owner);
    }

    private void AddAll(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            _targets.Add(components[i]);
    }

    private static SceneObject? Owner(Collider c) =>
        c.Body is { IsAlive: true } body ? body.SceneObject : c.Mover is { IsAlive: true } mover ? mover.SceneObject : null;

    private static bool Hears(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (CollisionListeners.GetOrAdd(components[i].GetType(), Overrides)) return true;
        return false;
    }

    private static bool Overrides(Type type)
    {
        var m = type.GetMethod("OnCollision", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
