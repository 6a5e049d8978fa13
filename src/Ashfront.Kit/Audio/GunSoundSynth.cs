using Ashfront.Kit.Weapons;
using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>
/// Weapon sounds, generated once per sound and cached: a firearm's report weighted by its thump, a
/// blade's swish of band-passed noise, and the dry click of an empty magazine or a finished reload.
/// </summary>
public static class GunSoundSynth
{
    private static readonly Dictionary<WeaponSound, AudioClip> Cache = new();
    private static readonly Lock CacheLock = new();

    public static AudioClip Click { get; } = SoundSynth.Click("dry click", 2400f, 0.04f, 0.5f);

    public static AudioClip For(WeaponSound sound, string name)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(sound, out var clip))
                Cache[sound] = clip = Make(sound, name);
            return clip;
        }
    }

    private static AudioClip Make(WeaponSound sound, string name)
    {
        if (sound.Thump <= 0)
            return SoundSynth.Noise(name, sound.Length, Envelope.Held(sound.Length * 0.45f, sound.Length * 0.5f),
                sound.Pitch * 4f, sound.Pitch, 0.5f + sound.Crack, seed: 3);
        return SoundSynth.Shot(name, Math.Clamp(sound.Thump * 0.7f + (1f - sound.Crack) * 0.3f, 0f, 1f), (int)sound.Pitch);
    }
}
