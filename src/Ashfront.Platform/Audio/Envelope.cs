namespace Ashfront.Platform.Audio;

/// <summary>
/// A loudness shape over a sound: a linear rise over <see cref="Attack"/> seconds, an exponential fall
/// towards <see cref="Sustain"/> (about 1% of the way left after <see cref="Decay"/> seconds; a decay of 0
/// holds full level), and a linear fade to silence over the last <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain = 0f, float Release = 0f)
{
    // Even a sharp sound fades in and out over a few samples, or it clicks.
    private const float MinimumEdge = 0.002f;

    /// <summary>A hit: an almost instant rise, then a fall.</summary>
    public static Envelope Percussive(float decay, float attack = 0.001f) => new(attack, decay);

    /// <summary>A held note: rise, full level, fade out.</summary>
    public static Envelope Held(float attack, float release) => new(attack, 0f, 1f, release);

    public float At(float time, float length)
    {
        if (time < 0 || time >= length) return 0f;
        float attack = MathF.Max(Attack, MinimumEdge);
        float level;
        if (time < attack)
        {
            level = time / attack;
        }
        else if (Decay <= 0)
        {
            level = 1f;
        }
        else
        {
            float fall = MathF.Exp(-4.6f * (time - attack) / Decay);
            level = Sustain + (1f - Sustain) * fall;
        }
        float release = MathF.Max(Release, MinimumEdge);
        float left = length - time;
        if (left < release) level *= left / release;
        return level;
    }
}
