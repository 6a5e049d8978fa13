/*
 * Describes where a ray met a collider; SceneObject and Transform read through Collider, so they
 * need a real hit, not the default value.
 */
using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Physics;

public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
}
