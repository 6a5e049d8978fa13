using System.Numerics;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Platform.Physics;

/// <summary>
/// The colliders of the loaded scenes, ray casts and overlap queries against them, rigid-body steps,
/// trigger entries and collisions. A broad phase keeps queries from growing with the square of the scene.
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = ~0;

    /// <summary>Dynamic colliders are filed with this much room, so small moves do not re-file them.</summary>
    private const float DynamicMargin = 0.3f;

    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<CharacterMover> _movers = new();
    private readonly List<DistanceJoint> _joints = new();
    // Query and move lists sized for a crowd, so the first big fight does not grow them mid-play.
    private readonly List<Collider> _queryBuffer = new(512);
    private readonly List<Collider> _moved = new(1024);
    private readonly HashSet<long> _ignored = new();
    private readonly SpatialGrid _grid;
    private readonly BodySolver _solver;
    private readonly ContactEvents _contacts = new();
    private readonly TriggerTracker _triggerTracker = new();
    private readonly PhysicsMessenger _messenger = new();
    private bool _attachmentsDirty;

    public PhysicsWorld()
    {
        _grid = new SpatialGrid(_colliders);
        _solver = new BodySolver(this, _grid, _contacts);
    }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public int BodyCount => _bodies.Count;

    internal void Add(Collider collider)
    {
        if (collider.WorldIndex >= 0) return;
        collider.WorldIndex = _colliders.Count;
        _colliders.Add(collider);
        collider.HasMoved = false;
        collider.RefreshShape();
        Watch(collider, true);
        _grid.Insert(collider, collider.CachedBounds);
        if (collider.IsTrigger) _triggers.Add(collider);
        _attachmentsDirty = true;
    }

    internal void Remove(Collider collider)
    {
        int index = collider.WorldIndex;
        if (index < 0) return;
        var last = _colliders[^1];
        _colliders[index] = last;
        last.WorldIndex = index;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.WorldIndex = -1;
        Watch(collider, false);
        _grid.Remove(collider);
        if (collider.IsTrigger) _triggers.Remove(collider);
        if (!collider.IsTrigger) WakeBodiesNear(collider.CachedBounds);
        _attachmentsDirty = true;
    }

    internal void OnTriggerFlagChanged(Collider collider)
    {
        if (collider.IsTrigger) _triggers.Add(collider);
        else _triggers.Remove(collider);
    }

    internal void Add(Rigidbody body)
    {
        if (body.WorldIndex >= 0) return;
        body.WorldIndex = _bodies.Count;
        _bodies.Add(body);
        body.WakeUp();
        _attachmentsDirty = true;
    }

    internal void Remove(Rigidbody body)
    {
        int index = body.WorldIndex;
        if (index < 0) return;
        var last = _bodies[^1];
        _bodies[index] = last;
        last.WorldIndex = index;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.WorldIndex = -1;
        _attachmentsDirty = true;
    }

    internal void Add(CharacterMover mover)
    {
        if (!_movers.Contains(mover)) _movers.Add(mover);
        _attachmentsDirty = true;
    }

    internal void Remove(CharacterMover mover)
    {
        _movers.Remove(mover);
        _attachmentsDirty = true;
    }

    internal void Add(DistanceJoint joint)
    {
        if (!_joints.Contains(joint)) _joints.Add(joint);
        _attachmentsDirty = true;
    }

    internal void Remove(DistanceJoint joint)
    {
        _joints.Remove(joint);
        _attachmentsDirty = true;
    }

    internal static bool InMask(Collider c, int layerMask) => (layerMask & (1 << (c.Layer & 31))) != 0;

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>; triggers are skipped unless asked for.
    /// A ray that starts inside a collider does not hit that collider.</summary>
    /// <summary>
    /// A checksum of where every moving body and character stands, in the order they joined: two runs that
    /// agree here have moved the same. Cheap enough for every few frames of a recording.
    /// </summary>
    public uint PositionDigest()
    {
        var digest = new StateDigest();
        foreach (var body in _bodies) digest.Add(body.Transform.Position);
        foreach (var mover in _movers) digest.Add(mover.Transform.Position);
        return digest.Value;
    }

    public bool CastRay(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit,
        int layerMask = AllLayers, bool hitTriggers = false, Collider? ignore = null)
    {
        float length = direction.Length();
        if (length < 1e-9f || !(maxDistance > 0) || float.IsNaN(length))
        {
            hit = default;
            return false;
        }
        PrepareQuery();
        return _grid.CastRay(origin, direction / length, maxDistance, layerMask, hitTriggers, ignore, out hit);
    }

    /// <summary>Appends every collider whose shape overlaps the sphere; returns how many were added.</summary>
    public int CollectInSphere(Vector3 center, float radius, List<Collider> results,
        int layerMask = AllLayers, bool hitTriggers = false)
    {
        PrepareQuery();
        var manifold = new ContactManifold();
        _queryBuffer.Clear();
        _grid.Query(new Bounds(center - new Vector3(radius), center + new Vector3(radius)), _queryBuffer);
        int added = 0;
        for (int i = 0; i < _queryBuffer.Count; i++)
        {
            var c = _queryBuffer[i];
            if ((c.IsTrigger && !hitTriggers) || !InMask(c, layerMask)) continue;
            if (!Contacts.CollideSegment(center, center, radius, c, ref manifold)) continue;
            results.Add(c);
            added++;
        }
        _queryBuffer.Clear();
        return added;
    }

    /// <summary>Whether anything solid (or a trigger, when asked) overlaps the sphere.</summary>
    public bool AnyInSphere(Vector3 center, float radius, int layerMask = AllLayers, bool hitTriggers = false)
    {
        PrepareQuery();
        var manifold = new ContactManifold();
        _queryBuffer.Clear();
        _grid.Query(new Bounds(center - new Vector3(radius), center + new Vector3(radius)), _queryBuffer);
        bool found = false;
        for (int i = 0; i < _queryBuffer.Count && !found; i++)
        {
            var c = _queryBuffer[i];
            found = (!c.IsTrigger || hitTriggers) && InMask(c, layerMask) && Contacts.CollideSegment(center, center, radius, c, ref manifold);
        }
        _queryBuffer.Clear();
        return found;
    }

    /// <summary>Stops (or resumes) collisions and trigger reports between the two colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == b) return;
        long key = PairKey.Of(a, b);
        if (ignore)
        {
            if (!_ignored.Add(key)) return;
            (a.IgnoredIds ??= new List<int>()).Add(b.Id);
            (b.IgnoredIds ??= new List<int>()).Add(a.Id);
        }
        else if (_ignored.Remove(key))
        {
            a.IgnoredIds?.Remove(b.Id);
            b.IgnoredIds?.Remove(a.Id);
        }
    }

    public bool IsIgnored(Collider a, Collider b) => _ignored.Count > 0 && _ignored.Contains(PairKey.Of(a, b));

    internal void ForgetIgnores(Collider collider)
    {
        if (collider.IgnoredIds is null) return;
        foreach (int other in collider.IgnoredIds)
            _ignored.Remove(PairKey.Of(collider.Id, other));
        collider.IgnoredIds = null;
    }

    /// <summary>One fixed step: bodies move and collide, then trigger entries and collisions are reported.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0) return;
        for (int i = 0; i < _movers.Count; i++)
            _movers[i].EnsureStandIn();
        if (_attachmentsDirty) RebuildAttachments();
        PrepareQuery();
        _solver.Step(_bodies, _joints, dt);
        _contacts.EndStep();
        _triggerTracker.Step(_triggers, _grid, this);
        _contacts.Deliver(_messenger);
        _triggerTracker.Deliver(_messenger);
    }

    /// <summary>The solid colliders near a capsule, for the character mover.</summary>
    internal void GatherSolid(in Bounds bounds, List<Collider> results)
    {
        PrepareQuery();
        _grid.Query(bounds, results);
        int w = 0;
        for (int i = 0; i < results.Count; i++)
            if (!results[i].IsTrigger) results[w++] = results[i];
        results.RemoveRange(w, results.Count - w);
    }

    /// <summary>Re-files a body's colliders after it moved.</summary>
    internal void Refile(Rigidbody body)
    {
        var colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
            Refile(colliders[i]);
    }

    internal void Refile(Collider c)
    {
        c.RefreshShape();
        if (c.WorldIndex < 0 || c.FatBounds.Contains(c.CachedBounds)) return;
        _grid.Update(c, c.IsDynamic ? c.CachedBounds.Expanded(DynamicMargin) : c.CachedBounds);
    }

    /// <summary>
    /// Files what moved since the last look, so a query sees every collider where it is now. Only the colliders
    /// whose transforms changed are looked at: a crowd's many queries a frame must not each walk the whole crowd.
    /// </summary>
    private void PrepareQuery() => SyncMoved();

    /// <summary>A collider's transform changed: it is re-filed at the next query or step.</summary>
    internal void OnWatchedMoved(Scenes.Transform transform)
    {
        var components = transform.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { Watching: true } c) OnShapeChanged(c);
        }
    }

    /// <summary>A collider moved or changed its size or offset: it is re-filed at the next query or step.</summary>
    internal void OnShapeChanged(Collider c)
    {
        if (c.PendingSync) return;
        c.PendingSync = true;
        _moved.Add(c);
    }

    /// <summary>
    /// Re-files the colliders that moved: a body's or a mover's with room to spare (a sleeping body that code
    /// moved wakes); a static one that code moved now enters triggers and wakes what it touches.
    /// </summary>
    private void SyncMoved()
    {
        for (int i = 0; i < _moved.Count; i++)
        {
            var c = _moved[i];
            c.PendingSync = false;
            if (c.WorldIndex < 0) continue;
            if (c.IsDynamic)
            {
                // The solver never moves a sleeping body, so a change here means code moved it.
                if (c.RefreshShape() && c.Body is { IsSleeping: true } sleeper) sleeper.WakeUp();
                Refile(c);
                continue;
            }
            c.HasMoved = true;
            c.RefreshShape();
            if (!c.IsTrigger) WakeBodiesNear(c.CachedBounds);
            if (!c.FatBounds.Contains(c.CachedBounds)) _grid.Update(c, c.CachedBounds);
        }
        _moved.Clear();
    }

    private static void Watch(Collider c, bool watch)
    {
        if (c.Watching == watch) return;
        c.Watching = watch;
        c.Transform.PhysicsWatchers += watch ? 1 : -1;
    }

    private void WakeBodiesNear(in Bounds bounds)
    {
        _queryBuffer.Clear();
        _grid.Query(bounds.Expanded(0.05f), _queryBuffer);
        for (int i = 0; i < _queryBuffer.Count; i++)
            if (_queryBuffer[i].Body is { IsSleeping: true } body) body.WakeUp();
        _queryBuffer.Clear();
    }

    /// <summary>Works out which body or mover carries each collider, after bodies, movers or colliders came or went.</summary>
    private void RebuildAttachments()
    {
        _attachmentsDirty = false;
        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Colliders.Clear();
            _bodies[i].Joints?.Clear();
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var body = c.SceneObject.FindAbove<Rigidbody>();
            c.Body = body is { WorldIndex: >= 0 } ? body : null;
            var mover = c.SceneObject.FindAbove<CharacterMover>();
            c.Mover = mover is { IsLive: true } ? mover : null;
            c.Body?.Colliders.Add(c);
        }
        for (int i = 0; i < _bodies.Count; i++)
            BodyShape.Measure(_bodies[i]);
        // Colliders came or went (a level switched on): the cells of its space are made now rather than in play.
        _grid.Reserve();
        for (int i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            var body = joint.SceneObject.FindAbove<Rigidbody>();
            joint.Body = body is { WorldIndex: >= 0 } ? body : null;
            if (joint.Body is null) continue;
            (joint.Body.Joints ??= new List<DistanceJoint>()).Add(joint);
            if (joint.JoinedBody is { WorldIndex: >= 0 } other) (other.Joints ??= new List<DistanceJoint>()).Add(joint);
        }
    }
}
