using Ashfront.Kit.Weapons;
using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>
/// Makes weapon sounds from a few numbers: a sharp noise crack, a low-passed noise body and a falling
/// thump for firearms; a band of noise that swells and fades for a blade's swish.
/// </summary>
public static class GunSoundSynth
{
    private const int SampleRate = 22050;
    private static readonly Dictionary<WeaponSound, AudioClip> Cache = new();
    private static readonly Lock CacheLock = new();

    public static AudioClip For(WeaponSound sound, string name)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(sound, out var clip))
                Cache[sound] = clip = new AudioClip(name, sound.Thump <= 0 ? Swish(sound) : Report(sound), SampleRate);
            return clip;
        }
    }

    /// <summary>A short dry click, for an empty magazine and the end of a reload.</summary>
    public static AudioClip Click { get; } = new("click", ClickSamples(), SampleRate);

    private static float[] Report(WeaponSound s)
    {
        var rng = new Random(unchecked((int)(s.Pitch * 1000)));
        int n = (int)(s.Length * SampleRate);
        var samples = new float[n];
        float low = 0, phase = 0;
        float smoothing = Math.Clamp(s.Pitch / SampleRate * 6f, 0.01f, 0.5f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            float noise = (float)rng.NextDouble() * 2f - 1f;
            low += (noise - low) * smoothing;
            float crack = noise * MathF.Exp(-t / 0.012f) * s.Crack;
            float body = low * 3f * MathF.Exp(-t / (s.Length * 0.3f));
            float freq = s.Pitch * 0.45f * (1f + 2f * MathF.Exp(-t / 0.03f));
            phase += MathF.Tau * freq / SampleRate;
            float thump = MathF.Sin(phase) * MathF.Exp(-t / (s.Length * 0.25f)) * s.Thump;
            float attack = Math.Clamp(t / 0.0015f, 0f, 1f);
            samples[i] = Math.Clamp((crack * 0.8f + body * 0.6f + thump * 0.9f) * attack, -1f, 1f);
        }
        return samples;
    }

    private static float[] Swish(WeaponSound s)
    {
        var rng = new Random(7);
        int n = (int)(s.Length * SampleRate);
        var samples = new float[n];
        float low = 0, band = 0;
        for (int i = 0; i < n; i++)
        {
            float u = i / (float)n;
            float noise = (float)rng.NextDouble() * 2f - 1f;
            float cutoff = 0.05f + 0.25f * u;
            low += (noise - low) * cutoff;
            band += (low - band) * 0.02f;
            float envelope = MathF.Sin(MathF.PI * u) * MathF.Sin(MathF.PI * u);
            samples[i] = Math.Clamp((low - band) * envelope * (0.9f + s.Crack), -1f, 1f);
        }
        return samples;
    }

    private static float[] ClickSamples()
    {
        int n = SampleRate / 25;
        var samples = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            samples[i] = MathF.Sin(MathF.Tau * 2400f * t) * MathF.Exp(-t / 0.004f) * 0.6f;
        }
        return samples;
    }
}
