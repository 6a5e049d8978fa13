using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>
/// Four steps for every footing, generated on first use, so a walk never repeats one sound twice running:
/// a dull knock on hard ground, a soft brush through grass, a gritty crunch on sand, a hollow knock on
/// boards and a ringing clank on metal.
/// </summary>
public static class FootstepSounds
{
    public const int Variants = 4;

    // A struck plate rings at unrelated partials, the higher ones dying first.
    private static readonly (float Partial, float Level, float Decay)[] MetalPartials =
        { (1f, 0.35f, 0.12f), (2.4f, 0.3f, 0.09f), (3.9f, 0.22f, 0.07f), (5.6f, 0.15f, 0.05f) };

    private static readonly Dictionary<Footing, AudioClip[]> Cache = new();
    private static readonly Lock CacheLock = new();

    /// <summary>Generates every footing's steps, so the first step on a new surface in a fight makes nothing.</summary>
    public static void Warm()
    {
        foreach (var footing in Enum.GetValues<Footing>()) For(footing);
    }

    public static AudioClip[] For(Footing footing)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(footing, out var clips))
            {
                clips = new AudioClip[Variants];
                for (int i = 0; i < Variants; i++) clips[i] = Build(footing, i);
                Cache[footing] = clips;
            }
            return clips;
        }
    }

    private static AudioClip Build(Footing footing, int variant)
    {
        int seed = 60 + (int)footing * 10 + variant;
        string name = $"step {footing} {variant + 1}";
        float shade = variant / (float)(Variants - 1);
        if (footing == Footing.Hard) return SoundSynth.Footstep(name, seed);
        var canvas = new SoundCanvas(footing == Footing.Metal ? 0.22f : 0.16f);
        switch (footing)
        {
            case Footing.Grass:
                canvas.Noise(0, 0.14f, new Envelope(0.02f, 0.07f), 2600f + 600f * shade, 1400f, 500f, 0.9f, seed);
                canvas.Tone(0.005f, 0.05f, 90f, 60f, Envelope.Percussive(0.03f, 0.004f), Waveform.Sine, 0.25f);
                break;
            case Footing.Sand:
                canvas.Noise(0, 0.15f, new Envelope(0.008f, 0.08f), 5200f, 2600f + 800f * shade, 900f, 0.8f, seed);
                canvas.Noise(0.03f, 0.09f, Envelope.Percussive(0.04f), 7000f, 4000f, 2500f, 0.45f, seed + 1);
                canvas.Tone(0.002f, 0.05f, 80f, 55f, Envelope.Percussive(0.03f, 0.003f), Waveform.Sine, 0.3f);
                break;
            case Footing.Wood:
                canvas.Tone(0, 0.12f, 190f + 30f * shade, 150f, Envelope.Percussive(0.05f, 0.002f), Waveform.Triangle, 0.4f, glideSeconds: 0.03f);
                canvas.Tone(0, 0.06f, 520f + 60f * shade, 480f, Envelope.Percussive(0.025f, 0.001f), Waveform.Sine, 0.6f);
                canvas.Noise(0, 0.05f, Envelope.Percussive(0.02f, 0.001f), 3000f, 1200f, 600f, 0.7f, seed);
                break;
            default:
                canvas.Noise(0, 0.04f, Envelope.Percussive(0.015f, 0.0008f), 6000f, 3000f, 300f, 0.6f, seed);
                foreach (var (partial, level, decay) in MetalPartials)
                    canvas.Tone(0, 0.2f, (480f + 50f * shade) * partial, (480f + 50f * shade) * partial, Envelope.Percussive(decay, 0.001f), Waveform.Sine, level);
                break;
        }
        return canvas.ToClip(name, 0.6f);
    }
}
