using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>
/// A shot as two layers played together: the dry body at the gun, and the tail rolling back off the
/// surroundings (none for a blade). From a placed source the body dies out at a shorter distance than the
/// tail, so far gunfire is mostly rumble.
/// </summary>
public sealed record GunReport(AudioClip Body, AudioClip? Tail)
{
    /// <summary>The tail sits under the body; heard alone it would read as a second shot.</summary>
    public const float TailVolume = 0.55f;

    /// <summary>The share of the source's reach the body carries.</summary>
    public const float BodyReach = 0.6f;

    public void PlayOn(AudioSource source, float volume = 1f)
    {
        source.PlayOnce(Body, volume, BodyReach);
        if (Tail is not null) source.PlayOnce(Tail, volume * TailVolume);
    }
}
