using System.Numerics;

namespace Ashfront.Backend;

/// <summary>
/// System.Numerics multiplies row vectors (v · M); raylib and GLSL multiply column vectors (M · v), so every
/// matrix handed to raylib is the transpose of the one the platform computes.
/// </summary>
internal static class MatrixLayout
{
    public static Matrix4x4 ToRaylib(in Matrix4x4 numerics) => Matrix4x4.Transpose(numerics);

    /// <summary>Transposes <paramref name="count"/> matrices into <paramref name="target"/> without allocating.</summary>
    public static void ToRaylib(ReadOnlySpan<Matrix4x4> source, Span<Matrix4x4> target)
    {
        for (var i = 0; i < source.Length; i++) target[i] = Matrix4x4.Transpose(source[i]);
    }

    /// <summary>Rotation about the screen axis of a UI element, in degrees, from its local rotation.</summary>
    public static float RollDegrees(Quaternion q) =>
        MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * (180f / MathF.PI);
}
