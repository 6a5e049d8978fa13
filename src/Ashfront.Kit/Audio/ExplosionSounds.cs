using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>
/// The sounds of explosives, generated once: the boom, a dark noise burst over a falling thump; a grenade's
/// swish as it leaves the hand and its clink as it bounces.
/// </summary>
public static class ExplosionSounds
{
    private static readonly Lazy<AudioClip> BlastClip = new(BuildBlast);

    public static AudioClip Blast => BlastClip.Value;

    public static AudioClip Bounce { get; } = SoundSynth.Click("grenade-bounce", 1300f, 0.06f, 0.45f);

    public static AudioClip Throw { get; } = SoundSynth.Noise("grenade-throw", 0.2f, Envelope.Held(0.07f, 0.12f), 2600f, 500f, 0.35f, seed: 43);

    private static AudioClip BuildBlast()
    {
        var rumble = SoundSynth.Noise("blast-rumble", 1.6f, Envelope.Percussive(0.6f, 0.002f), 900f, 30f, 1f, seed: 41);
        var crack = SoundSynth.Noise("blast-crack", 0.25f, Envelope.Percussive(0.05f, 0.0005f), 9000f, 400f, 0.7f, seed: 42);
        var thump = SoundSynth.Sweep("blast-thump", 90f, 32f, 0.7f, Envelope.Percussive(0.35f, 0.002f), Waveform.Sine, 1f);
        return SoundMix.Mix("barrel-blast", 0.95f, rumble, crack, thump);
    }
}
