namespace Ashfront.Platform.Audio;

/// <summary>
/// Sounds generated in code: tones and sweeps with envelopes, filtered noise bursts and clicks, and the
/// game's stock sounds built from them (shots, footsteps, UI clicks, wave horns). Every result is
/// deterministic for its arguments, so a clip can be generated once at start-up and cached.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    public static AudioClip Tone(string name, float frequency, float seconds, Envelope envelope,
        Waveform wave = Waveform.Sine, float volume = 0.8f) =>
        Sweep(name, frequency, frequency, seconds, envelope, wave, volume);

    /// <summary>A tone whose pitch glides exponentially from <paramref name="startHz"/> to <paramref name="endHz"/> over the sound.</summary>
    public static AudioClip Sweep(string name, float startHz, float endHz, float seconds, Envelope envelope,
        Waveform wave = Waveform.Sine, float volume = 0.8f)
    {
        RequirePositive(startHz, nameof(startHz));
        RequirePositive(endHz, nameof(endHz));
        var samples = Buffer(seconds);
        SynthBuffer.AddTone(samples, SampleRate, startHz, endHz, seconds, envelope, wave, volume);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>A burst of white noise through a low-pass and, above 0 Hz, a high-pass filter.</summary>
    public static AudioClip Noise(string name, float seconds, Envelope envelope, float lowPassHz = 12000f,
        float highPassHz = 0f, float volume = 0.8f, int seed = 1)
    {
        RequirePositive(lowPassHz, nameof(lowPassHz));
        var samples = Buffer(seconds);
        SynthBuffer.AddNoise(samples, SampleRate, envelope, lowPassHz, lowPassHz, highPassHz, volume, seed);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>A short bright tick: a fast-decaying tone with a touch of noise on its front.</summary>
    public static AudioClip Click(string name, float frequency = 1800f, float seconds = 0.04f, float volume = 0.5f)
    {
        RequirePositive(frequency, nameof(frequency));
        var samples = Buffer(seconds);
        SynthBuffer.AddTone(samples, SampleRate, frequency * 1.15f, frequency, 0.01f, Envelope.Percussive(seconds * 0.45f), Waveform.Sine, 1f);
        SynthBuffer.AddNoise(samples, SampleRate, Envelope.Percussive(0.004f), 12000f, 12000f, 3000f, 0.5f, seed: 7);
        SynthBuffer.Normalize(samples, volume);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>The button sound of menus and the HUD.</summary>
    public static AudioClip UiClick(string name) => Click(name, 1500f, 0.05f, 0.45f);

    /// <summary>
    /// A gun shot. <paramref name="weight"/> runs from 0 (a light pistol) to 1 (a heavy rifle or shotgun): heavier
    /// shots ring longer and lower. A crack, a noise body whose brightness falls away, and a thump whose pitch drops.
    /// </summary>
    public static AudioClip Shot(string name, float weight = 0.5f, int seed = 1)
    {
        weight = Math.Clamp(weight, 0f, 1f);
        float seconds = 0.28f + 0.5f * weight;
        var samples = Buffer(seconds);
        SynthBuffer.AddNoise(samples, SampleRate, Envelope.Percussive(0.02f + 0.02f * weight, 0.0005f), 14000f, 14000f, 2500f, 0.7f, seed);
        SynthBuffer.AddNoise(samples, SampleRate, Envelope.Percussive(0.1f + 0.3f * weight), 6000f - 2000f * weight, 500f, 60f, 1.1f, seed + 1);
        SynthBuffer.AddTone(samples, SampleRate, 150f - 60f * weight, 55f - 15f * weight, 0.12f + 0.1f * weight,
            Envelope.Percussive(0.08f + 0.16f * weight, 0.001f), Waveform.Sine, 0.9f);
        SynthBuffer.Normalize(samples, 1f);
        SynthBuffer.Saturate(samples, 1.8f + weight);
        SynthBuffer.Normalize(samples, 0.9f);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>A footstep on hard ground; different seeds give slightly different steps, so a walk does not drone.</summary>
    public static AudioClip Footstep(string name, int seed = 1)
    {
        var random = new Random(seed);
        float shade = (float)random.NextDouble();
        var samples = Buffer(0.13f);
        SynthBuffer.AddNoise(samples, SampleRate, new Envelope(0.004f, 0.05f + 0.02f * shade), 900f + 500f * shade, 500f, 90f, 1f, seed);
        SynthBuffer.AddTone(samples, SampleRate, 95f + 20f * shade, 60f, 0.05f, Envelope.Percussive(0.035f, 0.002f), Waveform.Sine, 0.5f);
        SynthBuffer.Normalize(samples, 0.6f);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>
    /// A brass-like horn that announces a wave: detuned saws and a fifth through a soft low-pass, scooping up
    /// into pitch, with a slow vibrato.
    /// </summary>
    public static AudioClip Horn(string name, float frequency = 110f, float seconds = 1.6f)
    {
        RequirePositive(frequency, nameof(frequency));
        var samples = Buffer(seconds);
        var envelope = Envelope.Held(0.12f, MathF.Min(0.4f, seconds * 0.3f));
        SynthBuffer.AddTone(samples, SampleRate, frequency * 0.94f, frequency, 0.1f, envelope, Waveform.Saw, 0.5f, 5f, 0.004f);
        SynthBuffer.AddTone(samples, SampleRate, frequency * 0.945f, frequency * 1.006f, 0.1f, envelope, Waveform.Saw, 0.4f, 5.3f, 0.004f);
        SynthBuffer.AddTone(samples, SampleRate, frequency * 1.41f, frequency * 1.5f, 0.1f, envelope, Waveform.Saw, 0.25f, 4.7f, 0.004f);
        SmoothOver(samples, 1400f);
        SynthBuffer.Normalize(samples, 0.8f);
        return new AudioClip(name, samples, SampleRate);
    }

    private static void SmoothOver(float[] samples, float cutoffHz)
    {
        var first = new OnePoleFilter(cutoffHz, SampleRate);
        var second = new OnePoleFilter(cutoffHz, SampleRate);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = second.LowPass(first.LowPass(samples[i]));
    }

    private static float[] Buffer(float seconds)
    {
        RequirePositive(seconds, nameof(seconds));
        return SynthBuffer.Create(seconds, SampleRate);
    }

    private static void RequirePositive(float value, string name)
    {
        if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(name, value, "must be a positive, finite number");
    }
}
