using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Physics;

/// <summary>
/// Keeps an anchor on this object's body within <see cref="MaxDistance"/> of an anchor on
/// <see cref="JoinedBody"/> (or of a fixed world point when there is none): a rope or a loose joint,
/// enough to hold the parts of a falling figure together. The two bodies do not collide with each other
/// unless <see cref="EnableCollision"/> is set.
/// </summary>
public sealed class DistanceJoint : Component
{
    internal int WorldIndex = -1;
    internal Rigidbody? Body;

    public Rigidbody? JoinedBody { get; set; }

    /// <summary>Anchor in this object's space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>Anchor in the connected object's space, or a world point when there is no connected body.</summary>
    public Vector3 JoinedAnchor { get; set; }

    public float MaxDistance { get; set; }

    public bool EnableCollision { get; set; }

    internal Vector3 WorldAnchor => Transform.ToWorld(Anchor);

    internal Vector3 ConnectedWorldAnchor =>
        JoinedBody is { IsAlive: true } other ? other.Transform.ToWorld(JoinedAnchor) : JoinedAnchor;

    protected internal override void OnActivated() => Engine.Physics.Add(this);

    protected internal override void OnDeactivated() => Engine.Physics.Remove(this);
}
