using System.Numerics;

namespace Ashfront.Backend;

/// <summary>
/// The depth range of the view model: its depths squeezed into the front <see cref="Share"/> of the range, so
/// they lie in front of anything of the world that is past the near plane by a hair, while staying in order
/// among themselves. Applied to the projection after the world has been drawn.
/// </summary>
internal static class ViewModelDepth
{
    public const float Share = 0.01f;

    /// <summary>z' = Share·z − (1 − Share)·w in clip space, in raylib's layout (which the numerics product applies as written).</summary>
    public static readonly Matrix4x4 Squeeze = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, Share, -(1 - Share),
        0, 0, 0, 1);

    /// <summary>A raylib-layout projection with the view model's depth range: the squeeze applied after it.</summary>
    public static Matrix4x4 Apply(Matrix4x4 projection) => Squeeze * projection;
}
