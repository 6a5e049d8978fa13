/*
 * Tells collider forms apart; a collider reports its own through Kind.
 */
namespace Ashfront.Platform.Physics;

internal enum ShapeKind
{
    Sphere,
    Capsule,
    Box,
}
