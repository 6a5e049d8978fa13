using System.Numerics;

namespace Ashfront.Platform.Physics;

/// <summary>A contact reported to both sides: the other collider, where, and how hard.</summary>
public sealed record Collision(Collider Other, Collider Self, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
