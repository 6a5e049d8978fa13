/*
 * Sums the clips sample by sample from a common start, shorter ones adding nothing past their end,
 * then rescales the sum.
 */
using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>Lays generated clips over one another into one clip, scaled so its loudest sample is <c>peak</c>.</summary>
public static class SoundMix
{
    public static AudioClip Mix(string name, float peak, params AudioClip[] clips)
    {
        int length = 0;
        foreach (var c in clips) length = Math.Max(length, c.Samples.Length);
        var samples = new float[length];
        foreach (var c in clips)
            for (int i = 0; i < c.Samples.Length; i++) samples[i] += c.Samples[i];
        float loudest = 0;
        foreach (var s in samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        // Silence or an empty list skips the scaling, which would divide by zero.
        if (loudest > 0)
            for (int i = 0; i < samples.Length; i++) samples[i] *= peak / loudest;
        // Nothing is resampled, so the clips must share the first one's rate.
        return new AudioClip(name, samples, clips.Length > 0 ? clips[0].SampleRate : SoundSynth.SampleRate);
    }
}
