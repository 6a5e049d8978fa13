using System.Numerics;

namespace Ashfront.Platform.Physics;

/// <summary>
/// The colliders of the loaded scenes, ray casts and overlap queries against them, rigid-body steps,
/// trigger entries and collisions. A broad phase keeps queries from growing with the square of the scene.
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = ~0;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    private readonly List<Collider> _colliders = new();

    public int ColliderCount => _colliders.Count;

    internal void Add(Collider collider) => _colliders.Add(collider);

    internal void Remove(Collider collider) => _colliders.Remove(collider);

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>; triggers are skipped unless asked for.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit,
        int layerMask = AllLayers, bool hitTriggers = false, Collider? ignore = null) => throw new NotImplementedException();

    /// <summary>Appends every collider whose shape overlaps the sphere; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results,
        int layerMask = AllLayers, bool hitTriggers = false) => throw new NotImplementedException();

    /// <summary>Stops (or resumes) collisions and trigger reports between the two colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true) => throw new NotImplementedException();

    public bool IsIgnored(Collider a, Collider b) => throw new NotImplementedException();

    /// <summary>One fixed step: bodies move and collide, then trigger entries and collisions are reported.</summary>
    internal void Step(float dt) { }
}
