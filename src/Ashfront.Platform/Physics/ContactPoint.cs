using System.Numerics;

namespace Ashfront.Platform.Physics;

/// <summary>One point of contact; <see cref="Normal"/> points from the other shape towards this one.</summary>
internal struct ContactPoint
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Depth;
}
