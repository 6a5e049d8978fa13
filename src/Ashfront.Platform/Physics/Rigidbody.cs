using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Physics;

/// <summary>Moves its object by velocity and gravity each fixed step and collides it with the world.</summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public float Mass { get; set; } = 1f;
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public float Bounciness { get; set; } = 0.1f;
    public float Friction { get; set; } = 0.6f;
    public bool UseGravity { get; set; } = true;

    /// <summary>Kinematic bodies are moved by code and push others without being pushed.</summary>
    public bool IsKinematic { get; set; }

    public void AddForce(Vector3 force) => throw new NotImplementedException();

    public void AddImpulse(Vector3 impulse) => throw new NotImplementedException();
}
