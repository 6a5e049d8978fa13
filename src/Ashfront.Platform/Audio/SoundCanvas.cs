namespace Ashfront.Platform.Audio;

/// <summary>
/// A length of silence that generated parts are laid into at given times: tones, filtered noise, other
/// clips. Layered sounds (a shot's body and tail, a bar of music, an ambient bed) are composed on one and
/// finished as a clip or as a loop whose end runs seamlessly into its start.
/// </summary>
public sealed class SoundCanvas
{
    private readonly float[] _samples;

    public SoundCanvas(float seconds, int sampleRate = SoundSynth.SampleRate)
    {
        if (!(seconds > 0) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "must be a positive, finite number");
        SampleRate = sampleRate;
        _samples = SynthBuffer.Create(seconds, sampleRate);
    }

    public int SampleRate { get; }
    public float Seconds => _samples.Length / (float)SampleRate;
    public Span<float> Samples => _samples;

    /// <summary>A tone from <paramref name="at"/> for <paramref name="seconds"/>, gliding from one pitch to another over <paramref name="glideSeconds"/>.</summary>
    public void Tone(float at, float seconds, float startHz, float endHz, Envelope envelope, Waveform wave, float volume,
        float glideSeconds = -1f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var span = Window(at, seconds);
        if (span.IsEmpty) return;
        SynthBuffer.AddTone(span, SampleRate, startHz, endHz, glideSeconds < 0 ? seconds : glideSeconds, envelope, wave, volume, vibratoHz, vibratoDepth);
    }

    /// <summary>Noise from <paramref name="at"/>: a low-pass gliding from one cutoff to another, and a high-pass above 0 Hz.</summary>
    public void Noise(float at, float seconds, Envelope envelope, float lowPassStartHz, float lowPassEndHz, float highPassHz, float volume, int seed)
    {
        var span = Window(at, seconds);
        if (span.IsEmpty) return;
        SynthBuffer.AddNoise(span, SampleRate, envelope, lowPassStartHz, lowPassEndHz, highPassHz, volume, seed);
    }

    /// <summary>Lays a clip in at <paramref name="at"/>; what runs past the end is cut.</summary>
    public void Clip(float at, AudioClip clip, float volume = 1f)
    {
        int start = Index(at);
        int n = Math.Min(clip.Samples.Length, _samples.Length - start);
        for (int i = 0; i < n; i++) _samples[start + i] += clip.Samples[i] * volume;
    }

    /// <summary>Lays another canvas in at <paramref name="at"/>; what runs past the end is cut.</summary>
    public void Mix(SoundCanvas other, float at = 0f, float volume = 1f)
    {
        int start = Index(at);
        int n = Math.Min(other._samples.Length, _samples.Length - start);
        for (int i = 0; i < n; i++) _samples[start + i] += other._samples[i] * volume;
    }

    /// <summary>Slow loudness swells: each sample is scaled by <paramref name="shape"/> of its time in seconds.</summary>
    public void Shape(Func<float, float> shape)
    {
        for (int i = 0; i < _samples.Length; i++) _samples[i] *= shape(i / (float)SampleRate);
    }

    /// <summary>Two poles of smoothing at <paramref name="cutoffHz"/> over the whole canvas.</summary>
    public void LowPass(float cutoffHz)
    {
        var first = new OnePoleFilter(cutoffHz, SampleRate);
        var second = new OnePoleFilter(cutoffHz, SampleRate);
        for (int i = 0; i < _samples.Length; i++) _samples[i] = second.LowPass(first.LowPass(_samples[i]));
    }

    /// <summary>Rounds the peaks off: denser, never clipped.</summary>
    public void Saturate(float drive) => SynthBuffer.Saturate(_samples, drive);

    public void Normalize(float peak) => SynthBuffer.Normalize(_samples, peak);

    /// <summary>The canvas as a one-shot clip, scaled so its loudest sample is <paramref name="peak"/>.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        return Finished(name, (float[])_samples.Clone(), peak);
    }

    /// <summary>
    /// The canvas as a loop of its length less <paramref name="tailSeconds"/>, for music laid out on a beat:
    /// what rings on past the loop point is added over its start, as it would sound when the loop repeats,
    /// so the last sample runs on into the first.
    /// </summary>
    public AudioClip ToWrappedLoop(string name, float tailSeconds, float peak)
    {
        var (loop, tail) = LoopBody(tailSeconds);
        for (int i = 0; i < tail; i++) loop[i] += _samples[loop.Length + i];
        return Finished(name, loop, peak);
    }

    /// <summary>
    /// The canvas as a loop of its length less <paramref name="crossfadeSeconds"/>, for a steady bed (wind,
    /// water, hum): the extra tail fades out over the loop's start while the start fades in (equal power,
    /// so noise keeps its level), and the last sample leads into the first without a step.
    /// </summary>
    public AudioClip ToCrossfadedLoop(string name, float crossfadeSeconds, float peak)
    {
        var (loop, fade) = LoopBody(crossfadeSeconds);
        for (int i = 0; i < fade; i++)
        {
            float x = (i + 0.5f) / fade;
            loop[i] = loop[i] * MathF.Sin(0.5f * MathF.PI * x) + _samples[loop.Length + i] * MathF.Cos(0.5f * MathF.PI * x);
        }
        return Finished(name, loop, peak);
    }

    // The canvas less its last <paramref name="tailSeconds"/>, which the caller folds back over the start.
    private (float[] Loop, int Tail) LoopBody(float tailSeconds)
    {
        int tail = Index(tailSeconds);
        if (tail <= 0 || tail * 2 > _samples.Length)
            throw new ArgumentOutOfRangeException(nameof(tailSeconds), tailSeconds, "must leave a loop at least as long as its tail");
        var loop = new float[_samples.Length - tail];
        Array.Copy(_samples, loop, loop.Length);
        return (loop, tail);
    }

    private AudioClip Finished(string name, float[] samples, float peak)
    {
        SynthBuffer.Normalize(samples, peak);
        return new AudioClip(name, samples, SampleRate);
    }

    private int Index(float seconds) => Math.Clamp((int)MathF.Round(seconds * SampleRate), 0, _samples.Length);

    private Span<float> Window(float at, float seconds)
    {
        int start = Index(at);
        int end = Index(at + seconds);
        return _samples.AsSpan(start, end - start);
    }
}
