using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Physics;

/// <summary>
/// A collision shape on a scene object, registered with the physics world while active and enabled.
/// Static unless the object (or a parent) carries a <see cref="Rigidbody"/> or a <see cref="CharacterMover"/>;
/// a static collider that code moves is re-indexed and enters triggers like a kinematic one.
/// </summary>
public abstract class Collider : Component
{
    private static int s_nextId;

    private bool _isTrigger;
    private Vector3 _center;
    private int _shapeVersion = int.MinValue;
    private bool _shapeDirty = true;

    // World-space shape, refreshed from the transform. Spheres and capsules are a segment with a radius.
    internal Vector3 SegmentA;
    internal Vector3 SegmentB;
    internal float WorldRadius;
    internal Vector3 BoxCenter;
    internal Vector3 AxisX;
    internal Vector3 AxisY;
    internal Vector3 AxisZ;
    internal Vector3 HalfExtents;
    internal Bounds CachedBounds;

    // Bookkeeping of the world that holds this collider.
    internal readonly int Id = Interlocked.Increment(ref s_nextId);
    internal int WorldIndex = -1;
    internal int QueryStamp;
    internal bool HasMoved;
    internal bool Watching;
    internal bool PendingSync;
    internal Rigidbody? Body;
    internal CharacterMover? Mover;
    internal GridRange Cells;
    internal Bounds FatBounds;
    internal List<int>? IgnoredIds;

    internal abstract ShapeKind Kind { get; }

    /// <summary>Trigger volumes report entries and block nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (WorldIndex >= 0) Engine.Physics.OnTriggerFlagChanged(this);
        }
    }

    /// <summary>Offset of the shape from the object's origin, in the object's space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeDirty(); }
    }

    /// <summary>Bit index of the layer used by ray-cast masks; copied from the object's layer when 0.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>Axis-aligned bounds in world space, recomputed when the transform moves.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>The rigid body that moves this collider, if any.</summary>
    public Rigidbody? AttachedBody => SceneObject.FindAbove<Rigidbody>();

    /// <summary>True while the collider takes part in the physics world.</summary>
    public bool IsRegistered => WorldIndex >= 0;

    /// <summary>Colliders moved by a body or a character mover.</summary>
    internal bool IsDynamic => Body is not null || Mover is not null;

    protected internal override void OnActivated() => Engine.Physics.Add(this);

    protected internal override void OnDeactivated() => Engine.Physics.Remove(this);

    protected internal override void OnDestroyed() => Engine.Physics.ForgetIgnores(this);

    protected void MarkShapeDirty()
    {
        _shapeDirty = true;
        // A resized collider must be filed again, or queries look for it in its old cells.
        if (WorldIndex >= 0) Engine.Physics.OnShapeChanged(this);
    }

    /// <summary>Brings the world shape up to date; true when it changed.</summary>
    internal bool RefreshShape()
    {
        int version = Transform.Version;
        if (version == _shapeVersion && !_shapeDirty) return false;
        _shapeVersion = version;
        _shapeDirty = false;
        ComputeWorldShape(Transform.LocalToWorld);
        return true;
    }

    private protected abstract void ComputeWorldShape(in Matrix4x4 localToWorld);

    private protected Bounds CurrentBounds()
    {
        RefreshShape();
        return CachedBounds;
    }

    private protected static float AxisScale(in Matrix4x4 m, int axis) => axis switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13).Length(),
        1 => new Vector3(m.M21, m.M22, m.M23).Length(),
        _ => new Vector3(m.M31, m.M32, m.M33).Length(),
    };

    private protected void SetSegmentShape(Vector3 a, Vector3 b, float radius)
    {
        SegmentA = a;
        SegmentB = b;
        WorldRadius = radius;
        var r = new Vector3(radius);
        CachedBounds = new Bounds(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
    }
}
