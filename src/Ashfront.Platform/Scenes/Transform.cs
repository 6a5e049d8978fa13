/*
 * Keeps scene objects in a parent-child tree and converts between local and world space. The local
 * position, rotation and scale are the stored truth; world setters turn their value into a local
 * one and go through the local setters. Those end in MarkDirty, which flags this transform and its
 * whole subtree, and LocalToWorld later rebuilds a flagged matrix by pulling its parents' matrices
 * first. Rotation and WorldScale bypass that cache and walk up the parent chain on each read.
 * SetParent links both sides of the tree, Parent and the parent's child list, and refuses cycles.
 */
using System.Numerics;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Platform.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are derived
/// on demand from a cached local-to-world matrix that is rebuilt only when this or a parent changed.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;

    /// <summary>Bumped on every change of this transform or a parent, so caches can tell it moved.</summary>
    public int Version { get; private set; }

    /// <summary>Static colliders on this object; the physics world hears when they are moved.</summary>
    internal int PhysicsWatchers;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Searches direct children only, in sibling order; the first match wins when names repeat.
    /// </summary>
    public Transform? FindChild(string name)
    {
        foreach (var child in _children)
            if (child.SceneObject.Name == name)
                return child;
        return null;
    }

    /// <summary>
    /// The index counts siblings with this one already taken out, and is clamped. With four
    /// children, three remain after the removal, so int.MaxValue becomes 3 and appends, while a
    /// negative index becomes 0. A root has no siblings and is left alone. Sibling order does not
    /// affect poses, so nothing is marked dirty.
    /// </summary>
    public void MoveToIndex(int index)
    {
        if (Parent is null) return;
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void MoveToFirst() => MoveToIndex(0);

    public void MoveToLast() => MoveToIndex(int.MaxValue);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalizing here stops rounding error from building up over repeated turns such as
        // RotateLocal.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (pitch, yaw, roll).</summary>
    public Vector3 LocalAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                // System.Numerics multiplies row vectors, so the leftmost matrix applies first:
                // scale, rotation, translation, then the parent. With scale 2 and position 10,
                // local x = 1 lands at 12; another order would scale the offset too.
                var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _dirty = false;
            }
            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorld);
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.LocalToWorld, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        // The right-hand quaternion applies first, so the local turn happens inside the parent's.
        // The setter undoes the parent: a world yaw of 120 degrees under a parent yawed 90 is
        // stored as 30.
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    /// <summary>Scale in world space, ignoring skew from rotated parents.</summary>
    public Vector3 WorldScale => Parent is null ? _localScale : _localScale * Parent.WorldScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    /// <summary>
    /// With no rotation this is Z cross Y, which is (-1, 0, 0): Right points along negative X.
    /// </summary>
    public Vector3 Right => Vector3.Cross(Forward, Up);

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves along the object's own axes.</summary>
    public void TranslateLocal(Vector3 localOffset) => Position += Vector3.Transform(localOffset, Rotation);

    /// <summary>Turns about an axis given in the object's own space, in degrees.</summary>
    public void RotateLocal(Vector3 axis, float degrees) =>
        LocalRotation = _localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.DegreesToRadians);

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 up) => Rotation = MathUtil.LookRotation(worldTarget - Position, up);

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 ToLocal(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    /// <summary>
    /// The walk starts at this transform, so it counts as its own child; SetParent relies on that
    /// to refuse an object as its own parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Re-parents, keeping the world pose when <paramref name="keepWorldPose"/> is set.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{parent.SceneObject.Name}' is below '{SceneObject.Name}'.");
        // Read before relinking, because these getters go through the current Parent.
        var position = Position;
        var rotation = Rotation;
        var scale = WorldScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.WorldScale ?? Vector3.One;
            // World scale 6 under a parent scaled 2 is stored as 3.
            LocalScale = new Vector3(SafeDiv(scale.X, parentScale.X), SafeDiv(scale.Y, parentScale.Y), SafeDiv(scale.Z, parentScale.Z));
        }
        // Needed even when the local values were not touched, since the new parent alone changes
        // the world matrix.
        MarkDirty();
        SceneObject.OnParentChanged();
    }

    /// <summary>
    /// An axis the parent flattens to nearly zero keeps the undivided scale, avoiding infinity or
    /// NaN.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    internal void DetachChildrenForDestroy() => _children.Clear();

    internal void RemoveChild(Transform child) => _children.Remove(child);

    private void MarkDirty()
    {
        _dirty = true;
        Version++;
        if (PhysicsWatchers > 0) SceneObject.Engine.Physics.OnWatchedMoved(this);
        // Recurses even into children already dirty, because their Version must still rise and
        // their watchers must still hear of the move.
        for (int i = 0; i < _children.Count; i++)
            _children[i].MarkDirty();
    }
}
