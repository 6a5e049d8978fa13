using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Physics;

/// <summary>
/// Moves its object by velocity and gravity each fixed step and collides it with the world. The colliders
/// on the object and its children are its shape; it turns about the object's origin. A body that stays
/// still for a moment falls asleep until something touches it, pushes it or sets its velocity.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _mass = 1f;
    private bool _isKinematic;

    internal readonly List<Collider> Colliders = new();
    internal List<DistanceJoint>? Joints;
    internal int WorldIndex = -1;
    internal Vector3 PendingForce;
    internal float InertiaFactor = 0.1f;
    internal float MaxTravel = 0.1f;
    internal float StillTime;
    internal Vector3 LastPosition;
    internal Vector3 KinematicVelocity;

    public Vector3 Velocity
    {
        get => _velocity;
        set { _velocity = value; WakeUp(); }
    }

    /// <summary>World-space turn rate in radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set { _angularVelocity = value; WakeUp(); }
    }

    public float Mass
    {
        get => _mass;
        set => _mass = MathF.Max(value, 1e-3f);
    }

    public float Damping { get; set; }
    public float AngularDamping { get; set; } = 0.05f;
    public float Bounciness { get; set; } = 0.1f;
    public float Friction { get; set; } = 0.6f;
    public bool FeelsGravity { get; set; } = true;

    /// <summary>Keeps the object's rotation: contacts and angular velocity do not turn it.</summary>
    public bool FreezeRotation { get; set; }

    /// <summary>Kinematic bodies are moved by code and push others without being pushed.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            LastPosition = IsAlive && IsLive ? Transform.Position : LastPosition;
            KinematicVelocity = Vector3.Zero;
            WakeUp();
        }
    }

    public bool IsSleeping { get; private set; }

    internal float InvMass => _isKinematic ? 0f : 1f / _mass;
    internal float InvInertia => 1f / (_mass * InertiaFactor);
    internal float InvInertiaOrZero => _isKinematic || FreezeRotation ? 0f : InvInertia;

    /// <summary>A force applied over the next fixed step.</summary>
    public void ApplyForce(Vector3 force)
    {
        PendingForce += force;
        WakeUp();
    }

    /// <summary>An instant change of momentum through the body's origin.</summary>
    public void ApplyImpulse(Vector3 impulse)
    {
        if (_isKinematic) return;
        Velocity += impulse / _mass;
    }

    public void WakeUp()
    {
        IsSleeping = false;
        StillTime = 0;
    }

    public void Sleep()
    {
        if (_isKinematic) return;
        IsSleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
    }

    internal void SetMotion(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    internal bool IsJointedWith(Rigidbody other)
    {
        if (Joints is null) return false;
        for (int i = 0; i < Joints.Count; i++)
        {
            var j = Joints[i];
            if (!j.EnableCollision && (j.Body == other || j.JoinedBody == other)) return true;
        }
        return false;
    }

    protected internal override void OnActivated()
    {
        LastPosition = Transform.Position;
        Engine.Physics.Add(this);
    }

    protected internal override void OnDeactivated() => Engine.Physics.Remove(this);
}
