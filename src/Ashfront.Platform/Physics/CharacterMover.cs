using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Physics;

/// <summary>
/// Moves an upright capsule through the world, sliding along what it hits and stepping up small ledges.
/// It is not pushed by rigid bodies; it reports the triggers it enters.
/// </summary>
public sealed class CharacterMover : Component
{
    public float Radius { get; set; } = 0.4f;
    public float Height { get; set; } = 1.8f;
    public float StepOffset { get; set; } = 0.35f;
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Steepest slope, in degrees, that counts as ground.</summary>
    public float SlopeLimit { get; set; } = 50f;

    public bool IsGrounded { get; private set; }
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world units), sliding along obstacles; returns the flags of what was hit.</summary>
    public CollisionFlags Move(Vector3 motion) => throw new NotImplementedException();
}
