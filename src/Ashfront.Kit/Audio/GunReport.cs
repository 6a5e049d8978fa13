using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>A shot as two layers played together: the dry body at the gun, and the tail rolling back off the surroundings (none for a blade).</summary>
public sealed record GunReport(AudioClip Body, AudioClip? Tail)
{
    /// <summary>The tail sits under the body; heard alone it would read as a second shot.</summary>
    public const float TailVolume = 0.55f;

    public void PlayOn(AudioSource source, float volume = 1f)
    {
        source.PlayOnce(Body, volume);
        if (Tail is not null) source.PlayOnce(Tail, volume * TailVolume);
    }
}
