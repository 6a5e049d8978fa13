using Ashfront.Platform.Audio;

namespace Ashfront.Game.Gameplay.Waves;

/// <summary>The wave sounds, generated once: a low horn when a wave is released, a rising call when one is cleared.</summary>
public static class WaveSounds
{
    private static readonly Lazy<AudioClip> StartClip = new(() => SoundSynth.Horn("wave-start", 98f, 1.8f));
    private static readonly Lazy<AudioClip> EndClip = new(BuildEnd);

    public static AudioClip Start => StartClip.Value;
    public static AudioClip End => EndClip.Value;

    // A short note, then a fifth that swells and glides up a step, over a soft octave.
    private static AudioClip BuildEnd()
    {
        const float seconds = 1.4f;
        var first = SoundSynth.Tone("wave-end-1", 392f, 0.35f, Envelope.Held(0.02f, 0.15f), Waveform.Triangle, 0.5f);
        var second = SoundSynth.Sweep("wave-end-2", 523f, 587f, seconds, new Envelope(0.35f, 0f, 1f, 0.5f), Waveform.Triangle, 0.45f);
        var octave = SoundSynth.Tone("wave-end-3", 784f, seconds, new Envelope(0.6f, 0f, 1f, 0.5f), Waveform.Sine, 0.2f);
        var mix = new float[second.Samples.Length];
        Add(mix, first.Samples);
        Add(mix, second.Samples);
        Add(mix, octave.Samples);
        float peak = 0;
        foreach (var s in mix) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak > 0) for (int i = 0; i < mix.Length; i++) mix[i] *= 0.8f / peak;
        return new AudioClip("wave-end", mix, SoundSynth.SampleRate);
    }

    private static void Add(float[] into, float[] from)
    {
        int n = Math.Min(into.Length, from.Length);
        for (int i = 0; i < n; i++) into[i] += from[i];
    }
}
