namespace Ashfront.Platform.Audio;

/// <summary>The sample-level work behind <see cref="SoundSynth"/>: oscillators and filtered noise added into a buffer.</summary>
internal static class SynthBuffer
{
    public static float[] Create(float seconds, int sampleRate) =>
        new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];

    /// <summary>
    /// Adds an oscillator gliding exponentially from <paramref name="startHz"/> to <paramref name="endHz"/> over
    /// <paramref name="glideSeconds"/>, then holding, with an optional vibrato (depth as a share of the pitch).
    /// </summary>
    public static void AddTone(Span<float> samples, int sampleRate, float startHz, float endHz, float glideSeconds,
        Envelope envelope, Waveform wave, float volume, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        float length = samples.Length / (float)sampleRate;
        float ratio = endHz / startHz;
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)sampleRate;
            float hz = startHz;
            if (ratio != 1f) hz *= MathF.Pow(ratio, glideSeconds > 0 ? MathF.Min(t / glideSeconds, 1f) : 1f);
            if (vibratoDepth > 0) hz *= 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t);
            samples[i] += volume * envelope.At(t, length) * Oscillator(wave, (float)phase);
            phase += hz / sampleRate;
            phase -= Math.Floor(phase);
        }
    }

    /// <summary>
    /// Adds white noise through a low-pass whose cutoff glides from <paramref name="lowPassStartHz"/> to
    /// <paramref name="lowPassEndHz"/> over the whole sound, and a high-pass at <paramref name="highPassHz"/> (0 for none).
    /// </summary>
    public static void AddNoise(Span<float> samples, int sampleRate, Envelope envelope, float lowPassStartHz, float lowPassEndHz,
        float highPassHz, float volume, int seed)
    {
        float length = samples.Length / (float)sampleRate;
        var random = new Random(seed);
        var lowPass = new OnePoleFilter(lowPassStartHz, sampleRate);
        var lowPassAgain = new OnePoleFilter(lowPassStartHz, sampleRate);
        var highPass = new OnePoleFilter(highPassHz, sampleRate);
        bool gliding = lowPassStartHz != lowPassEndHz;
        float ratio = lowPassEndHz / lowPassStartHz;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)sampleRate;
            if (gliding)
            {
                float cutoff = lowPassStartHz * MathF.Pow(ratio, t / length);
                lowPass.SetCutoff(cutoff, sampleRate);
                lowPassAgain.SetCutoff(cutoff, sampleRate);
            }
            float x = (float)(random.NextDouble() * 2.0 - 1.0);
            // Two poles in a row fall off twice as steeply: a dull thud rather than a hiss.
            x = lowPassAgain.LowPass(lowPass.LowPass(x));
            if (highPassHz > 0) x = highPass.HighPass(x);
            samples[i] += volume * envelope.At(t, length) * x;
        }
    }

    /// <summary>Rounds the peaks off gently (louder sounds get denser, not clipped).</summary>
    public static void Saturate(Span<float> samples, float drive)
    {
        float norm = MathF.Tanh(drive);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = MathF.Tanh(samples[i] * drive) / norm;
    }

    /// <summary>Scales the sound so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        float max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-6f) return;
        float gain = peak / max;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    private static float Oscillator(Waveform wave, float phase) => wave switch
    {
        Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => MathF.Sin(2f * MathF.PI * phase),
    };
}
