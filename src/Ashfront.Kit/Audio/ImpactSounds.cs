using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>
/// The sounds of hitting and being hit, generated once: the tick of a hit, the brighter ping of a head shot,
/// the low knock of a kill, the high ring in the ears after a blast close by, and the heartbeat of low health
/// (one beat pair, played in a loop).
/// </summary>
public static class ImpactSounds
{
    private static readonly Lazy<AudioClip> HeadshotClip = new(() => SoundMix.Mix("headshot", 0.7f,
        SoundSynth.Click("headshot-ping", 3200f, 0.09f, 0.6f),
        SoundSynth.Tone("headshot-ring", 2150f, 0.22f, Envelope.Percussive(0.18f, 0.002f), Waveform.Triangle, 0.35f)));

    private static readonly Lazy<AudioClip> KillClip = new(() => SoundMix.Mix("kill", 0.75f,
        SoundSynth.Sweep("kill-knock", 240f, 110f, 0.16f, Envelope.Percussive(0.12f, 0.002f), Waveform.Sine, 0.9f),
        SoundSynth.Click("kill-tick", 1900f, 0.05f, 0.4f)));

    private static readonly Lazy<AudioClip> RingClip = new(() => SoundMix.Mix("ear-ring", 0.45f,
        SoundSynth.Tone("ear-ring-high", 3150f, 2.6f, new Envelope(0.25f, 2.2f), Waveform.Sine, 0.6f),
        SoundSynth.Tone("ear-ring-beat", 3175f, 2.6f, new Envelope(0.35f, 2.4f), Waveform.Sine, 0.4f)));

    private static readonly Lazy<AudioClip> HeartbeatClip = new(() => SoundMix.Mix("heartbeat", 0.8f,
        SoundSynth.Sweep("heart-lub", 62f, 44f, 0.12f, Envelope.Percussive(0.1f, 0.004f), Waveform.Sine, 1f),
        Delayed("heart-dub", 0.22f, SoundSynth.Sweep("heart-dub-beat", 56f, 40f, 0.1f, Envelope.Percussive(0.08f, 0.004f), Waveform.Sine, 0.75f)),
        SoundSynth.Noise("heart-rest", 0.9f, Envelope.Percussive(0.02f), 120f, 0f, 0.05f, seed: 61)));

    public static AudioClip HitMarker { get; } = SoundSynth.Click("hit-marker", 2600f, 0.045f, 0.45f);
    public static AudioClip Headshot => HeadshotClip.Value;
    public static AudioClip Kill => KillClip.Value;
    public static AudioClip Ring => RingClip.Value;

    /// <summary>0.9 s: a beat pair and its rest, so the loop runs at about 67 beats a minute before any pitch up.</summary>
    public static AudioClip Heartbeat => HeartbeatClip.Value;

    /// <summary>Makes every clip now, as a level is built, so the first hit or blast of a fight does not stall on its sound.</summary>
    public static void Prepare()
    {
        _ = Headshot;
        _ = Kill;
        _ = Ring;
        _ = Heartbeat;
    }

    private static AudioClip Delayed(string name, float seconds, AudioClip clip)
    {
        int offset = (int)(seconds * clip.SampleRate);
        var samples = new float[offset + clip.Samples.Length];
        Array.Copy(clip.Samples, 0, samples, offset, clip.Samples.Length);
        return new AudioClip(name, samples, clip.SampleRate);
    }
}
