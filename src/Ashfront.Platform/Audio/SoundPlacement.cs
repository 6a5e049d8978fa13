using System.Numerics;

namespace Ashfront.Platform.Audio;

/// <summary>
/// Where a sound sits for the listener: its loudness falls with distance (a quadratic fade to silence at the
/// source's reach) and it pans to the listener's left or right. Close by, the pan narrows to the middle,
/// so a sound at arm's length does not jump from ear to ear as the view turns.
/// </summary>
public readonly record struct SoundPlacement(float Gain, float Pan)
{
    /// <summary>Within this distance the pan narrows towards the middle.</summary>
    public const float NearMetres = 2f;

    public static readonly SoundPlacement Flat = new(1f, 0f);

    /// <summary>
    /// <paramref name="spatial"/> blends from flat (0: full level, centred) to fully placed (1).
    /// </summary>
    public static SoundPlacement For(Vector3 source, Vector3 listener, Vector3 listenerRight, float reach, float spatial)
    {
        if (spatial <= 0) return Flat;
        spatial = MathF.Min(spatial, 1f);
        var offset = source - listener;
        float distance = offset.Length();
        float fade = reach > 0 ? Math.Clamp(1f - distance / reach, 0f, 1f) : 0f;
        float side = distance < 1e-3f ? 0f : Vector3.Dot(offset / distance, listenerRight);
        side *= MathF.Min(distance / NearMetres, 1f);
        return new SoundPlacement(1f - spatial + spatial * fade * fade, side * spatial);
    }
}
