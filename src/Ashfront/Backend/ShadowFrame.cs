using System.Numerics;

namespace Ashfront.Backend;

/// <summary>
/// One frame's shadow map as the lit shader reads it: world to map coordinates (x, y in 0..1 over the map, z
/// the depth to compare), how far a looked-up point is pushed out along its normal, and a filter tap's step.
/// </summary>
internal readonly record struct ShadowFrame(Matrix4x4 Matrix, float NormalOffset, Vector2 TexelStep);
