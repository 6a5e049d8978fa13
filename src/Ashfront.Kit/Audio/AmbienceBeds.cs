/*
 * Synthesizes the ambience clips from filtered noise and tones. Build picks a recipe by place;
 * each one fills a SoundCanvas of the shared Length with noise layers and short events, then ends
 * in ToCrossfadedLoop. Swelling and Gusting vary a layer's loudness over time before it is mixed
 * in. All seeds are constants, so a place gets the same random choices on every build. Nothing is
 * cached: each call renders its clip again.
 */
using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>
/// The ambient beds, each a seamless loop of <see cref="LoopSeconds"/>: farmland (a breeze in swells, birds,
/// leaves), a desert town (gusting wind with a whistle, sand hiss), the docks (water lapping at the quay,
/// gulls, a far ship's horn, a creaking rope) and the city (traffic rumble, cars passing, mains hum, a far siren).
/// </summary>
public static class AmbienceBeds
{
    public const float LoopSeconds = 12f;
    private const float Crossfade = 2f;
    /// <summary>
    /// Every recipe renders 14 seconds for a 12 second loop; the two extra seconds are the material
    /// the crossfade blends across the seam.
    /// </summary>
    private const float Length = LoopSeconds + Crossfade;

    public static AudioClip Build(Ambience place) => place switch
    {
        Ambience.Farmland => Farmland(),
        Ambience.DesertTown => DesertTown(),
        Ambience.Docks => Docks(),
        Ambience.City => City(),
        _ => throw new ArgumentOutOfRangeException(nameof(place), place, null),
    };

    private static AudioClip Farmland()
    {
        var c = new SoundCanvas(Length);
        c.Mix(Swelling(Noise(0.6f, 500f, 60f, 301), 0.45f, 0.11f, 0.27f));
        c.Mix(Swelling(Noise(0.1f, 5000f, 2000f, 302), 0.4f, 0.19f, 0.07f));
        var random = new Random(303);
        for (int call = 0; call < 7; call++)
        {
            // Calls start about 1.8 seconds apart with up to 0.8 of jitter, so the last begins
            // before 12.0. With at most four chirps it is over by 12.4, inside the canvas.
            float at = 0.4f + call * 1.8f + (float)random.NextDouble() * 0.8f;
            float pitch = 2800f + (float)random.NextDouble() * 1400f;
            int chirps = 2 + random.Next(3);
            for (int k = 0; k < chirps; k++)
                c.Tone(at + k * 0.11f, 0.07f, pitch, pitch * 1.35f, Envelope.Held(0.01f, 0.04f), Waveform.Sine, 0.12f);
        }
        return c.ToCrossfadedLoop("ambience farmland", Crossfade, 0.3f);
    }

    private static AudioClip DesertTown()
    {
        var c = new SoundCanvas(Length);
        c.Mix(Gusting(Noise(0.8f, 1300f, 250f, 311), 312));
        c.Mix(Swelling(Noise(0.15f, 9000f, 4500f, 313), 0.5f, 0.23f, 0.13f));
        c.Tone(3.5f, 4f, 1150f, 1320f, Envelope.Held(1.6f, 1.8f), Waveform.Sine, 0.05f, vibratoHz: 0.7f, vibratoDepth: 0.02f);
        c.Tone(9.2f, 3.5f, 980f, 1120f, Envelope.Held(1.4f, 1.6f), Waveform.Sine, 0.04f, vibratoHz: 0.9f, vibratoDepth: 0.02f);
        return c.ToCrossfadedLoop("ambience desert town", Crossfade, 0.3f);
    }

    private static AudioClip Docks()
    {
        var c = new SoundCanvas(Length);
        var water = Noise(0.8f, 420f, 50f, 321);
        // Waves slap the quay about every three seconds, unevenly.
        water.Shape(t => 0.35f + 0.65f * MathF.Pow(MathF.Abs(MathF.Sin(MathF.PI * t / 2.9f + 0.6f * MathF.Sin(t * 0.9f))), 3f));
        c.Mix(water);
        var random = new Random(322);
        // Each splash has its own seed, 323 to 327, so the five do not repeat the same noise.
        for (int splash = 0; splash < 5; splash++)
            c.Noise(1f + splash * 2.5f + (float)random.NextDouble(), 0.5f, new Envelope(0.04f, 0.3f), 1600f, 500f, 150f, 0.25f, 323 + splash);
        Gull(c, 2.2f, 1500f);
        Gull(c, 2.7f, 1350f);
        Gull(c, 8.4f, 1600f);
        c.Tone(5f, 2.8f, 66f, 66f, Envelope.Held(0.5f, 1f), Waveform.Saw, 0.12f);
        // The second horn note is one and a half times the first, a fifth above it, at half the
        // volume.
        c.Tone(5f, 2.8f, 99f, 99f, Envelope.Held(0.5f, 1f), Waveform.Saw, 0.06f);
        c.Tone(10.5f, 0.9f, 290f, 350f, Envelope.Held(0.2f, 0.4f), Waveform.Triangle, 0.04f, vibratoHz: 23f, vibratoDepth: 0.03f);
        c.LowPass(5000f);
        return c.ToCrossfadedLoop("ambience docks", Crossfade, 0.3f);
    }

    private static AudioClip City()
    {
        var c = new SoundCanvas(Length);
        c.Mix(Noise(0.7f, 180f, 30f, 331));
        var random = new Random(332);
        for (int car = 0; car < 4; car++)
        {
            float at = car * 3.2f + (float)random.NextDouble() * 1.5f;
            c.Noise(at, 3.2f, Envelope.Held(1.4f, 1.6f), 900f, 700f, 90f, 0.35f, 333 + car);
        }
        // The hum is 60, 120 and 180 Hz, each quieter in proportion to its number: 0.03, 0.015 and
        // 0.01.
        foreach (float harmonic in new[] { 1f, 2f, 3f })
            c.Tone(0, Length, 60f * harmonic, 60f * harmonic, Envelope.Held(0.2f, 0.2f), Waveform.Sine, 0.03f / harmonic);
        c.Tone(2f, 7f, 780f, 780f, Envelope.Held(2.5f, 2.5f), Waveform.Triangle, 0.045f, vibratoHz: 0.45f, vibratoDepth: 0.12f);
        c.LowPass(4000f);
        return c.ToCrossfadedLoop("ambience city", Crossfade, 0.3f);
    }

    /// <summary>
    /// One cry is three falling notes, each dropping to 0.7 of its starting pitch. They start 0.22
    /// seconds apart and last 0.2, so they stay separate.
    /// </summary>
    private static void Gull(SoundCanvas c, float at, float hz)
    {
        for (int k = 0; k < 3; k++)
            c.Tone(at + k * 0.22f, 0.2f, hz, hz * 0.7f, Envelope.Held(0.02f, 0.1f), Waveform.Triangle, 0.06f, vibratoHz: 28f, vibratoDepth: 0.02f);
    }

    private static SoundCanvas Noise(float volume, float lowPassHz, float highPassHz, int seed)
    {
        var c = new SoundCanvas(Length);
        c.Noise(0, Length, Envelope.Held(0.01f, 0.01f), lowPassHz, lowPassHz, highPassHz, volume, seed);
        return c;
    }

    // Two slow swells at unrelated rates, so the rise and fall never settles into a beat.
    private static SoundCanvas Swelling(SoundCanvas c, float depth, float firstHz, float secondHz)
    {
        // The bracket stays between 0 and 1, so the gain lies between 1 - depth and 1: a depth of
        // 0.45 never takes the layer below 0.55.
        c.Shape(t => 1f - depth * (0.5f + 0.25f * MathF.Sin(2 * MathF.PI * firstHz * t) + 0.25f * MathF.Sin(2 * MathF.PI * secondHz * t + 1.3f)));
        return c;
    }

    private static SoundCanvas Gusting(SoundCanvas c, int seed)
    {
        var random = new Random(seed);
        var gusts = new (float At, float Width)[5];
        // Gusts are spaced 2.8 seconds apart with up to 1.5 of jitter and a width of 0.8 to 1.8,
        // so neighbours can overlap.
        for (int i = 0; i < gusts.Length; i++) gusts[i] = (i * 2.8f + (float)random.NextDouble() * 1.5f, 0.8f + (float)random.NextDouble());
        c.Shape(t =>
        {
            float level = 0.35f;
            foreach (var (at, width) in gusts) level += 0.65f * MathF.Exp(-(t - at) * (t - at) / (width * width));
            // A single gust peaks at 0.35 + 0.65 = 1; the cap of 1.2 matters only where
            // overlapping gusts add up.
            return MathF.Min(level, 1.2f);
        });
        return c;
    }
}
