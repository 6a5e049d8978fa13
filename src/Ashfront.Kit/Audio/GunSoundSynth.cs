using Ashfront.Kit.Weapons;
using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>
/// Weapon sounds, generated once per sound and cached: a firearm's body (a crack, a noise burst whose
/// brightness falls away, a thump whose pitch drops) and its tail (slaps back off nearby walls, then a
/// dull roll), a blade's swish of band-passed noise, and the dry click of an empty magazine.
/// </summary>
public static class GunSoundSynth
{
    private static readonly Dictionary<WeaponSound, GunReport> Cache = new();
    private static readonly Lock CacheLock = new();

    // Delays and levels of the first reflections: a wall a few metres off, one farther, the far side of the arena.
    private static readonly (float At, float Level)[] Slaps = { (0.045f, 0.55f), (0.11f, 0.32f), (0.19f, 0.2f) };

    public static AudioClip Click { get; } = SoundSynth.Click("dry click", 2400f, 0.04f, 0.5f);

    public static GunReport For(WeaponSound sound, string name)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(sound, out var report))
                Cache[sound] = report = Make(sound, name);
            return report;
        }
    }

    private static GunReport Make(WeaponSound sound, string name)
    {
        if (sound.Thump <= 0)
            return new GunReport(SoundSynth.Noise(name, sound.Length, Envelope.Held(sound.Length * 0.45f, sound.Length * 0.5f),
                sound.Pitch * 4f, sound.Pitch, 0.5f + sound.Crack, seed: 3), null);
        int seed = (int)sound.Pitch;
        return new GunReport(Body(name, sound, seed), sound.Tail > 0 ? Tail(name, sound, seed) : null);
    }

    public static AudioClip Body(string name, WeaponSound sound, int seed)
    {
        float weight = Math.Clamp(sound.Thump, 0f, 1f);
        var canvas = new SoundCanvas(sound.Length);
        canvas.Noise(0, 0.05f, Envelope.Percussive(0.008f + 0.02f * sound.Crack, 0.0004f), 15000f, 15000f, 2800f, 0.4f + 0.6f * sound.Crack, seed);
        canvas.Noise(0, sound.Length, Envelope.Percussive(0.05f + 0.2f * weight), sound.Pitch * 18f, sound.Pitch * 1.5f, 50f, 1.1f, seed + 1);
        float thumpHz = 40f + sound.Pitch * 0.35f;
        canvas.Tone(0, MathF.Min(sound.Length, 0.1f + 0.2f * weight), thumpHz * 1.6f, thumpHz * 0.5f, Envelope.Percussive(0.05f + 0.15f * weight, 0.001f),
            Waveform.Sine, 0.4f + 0.7f * weight, glideSeconds: 0.08f + 0.08f * weight);
        canvas.Normalize(1f);
        canvas.Saturate(1.6f + weight);
        return canvas.ToClip(name + " body", 0.92f);
    }

    public static AudioClip Tail(string name, WeaponSound sound, int seed)
    {
        float weight = Math.Clamp(sound.Thump, 0f, 1f);
        var canvas = new SoundCanvas(sound.Tail);
        foreach (var (at, level) in Slaps)
            canvas.Noise(at, 0.12f, Envelope.Percussive(0.04f + 0.04f * weight, 0.002f), 3800f - 1200f * weight, 900f, 120f, level, seed + 11);
        canvas.Noise(0.02f, sound.Tail - 0.02f, new Envelope(0.06f, sound.Tail * 0.55f), 2200f - 800f * weight, 220f, 40f, 0.45f, seed + 12);
        canvas.Tone(0.03f, sound.Tail * 0.6f, 60f + 40f * (1f - weight), 38f, new Envelope(0.04f, sound.Tail * 0.35f), Waveform.Sine, 0.25f * weight);
        return canvas.ToClip(name + " tail", 0.8f);
    }
}
