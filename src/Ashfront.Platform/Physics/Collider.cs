using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Physics;

/// <summary>
/// A collision shape on a scene object, registered with the physics world while active and enabled.
/// Static unless the object (or a parent) carries a <see cref="Rigidbody"/> or a <see cref="CharacterMover"/>.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Trigger volumes report entries and block nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape from the object's origin, in the object's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Bit index of the layer used by ray-cast masks; copied from the object's layer when 0.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>Axis-aligned bounds in world space, recomputed when the transform moves.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>The rigid body that moves this collider, if any.</summary>
    public Rigidbody? AttachedBody => SceneObject.GetComponentInParent<Rigidbody>();

    protected internal override void OnActivated() => Engine.Physics.Add(this);

    protected internal override void OnDeactivated() => Engine.Physics.Remove(this);
}
