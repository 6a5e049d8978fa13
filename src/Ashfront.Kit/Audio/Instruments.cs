using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>The generated instruments the music is played on: drums, plucks, held chords and a bass, each laid into a canvas at a time.</summary>
public static class Instruments
{
    /// <summary>The pitch of a note by its number (69 is the A above middle C, 440 Hz; 12 a octave).</summary>
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public static void Kick(SoundCanvas c, float at, float volume)
    {
        c.Tone(at, 0.32f, 130f, 42f, Envelope.Percussive(0.22f, 0.001f), Waveform.Sine, volume, glideSeconds: 0.07f);
        c.Noise(at, 0.02f, Envelope.Percussive(0.008f, 0.0005f), 5000f, 5000f, 800f, volume * 0.3f, 91);
    }

    public static void Snare(SoundCanvas c, float at, float volume, int seed)
    {
        c.Tone(at, 0.12f, 210f, 175f, Envelope.Percussive(0.07f, 0.001f), Waveform.Triangle, volume * 0.5f, glideSeconds: 0.03f);
        c.Noise(at, 0.22f, Envelope.Percussive(0.14f, 0.001f), 7000f, 3500f, 900f, volume, seed);
    }

    public static void Hat(SoundCanvas c, float at, float volume, int seed) =>
        c.Noise(at, 0.06f, Envelope.Percussive(0.03f, 0.0005f), 14000f, 14000f, 6500f, volume, seed);

    public static void Tom(SoundCanvas c, float at, float hz, float volume) =>
        c.Tone(at, 0.3f, hz * 1.5f, hz, Envelope.Percussive(0.2f, 0.001f), Waveform.Sine, volume, glideSeconds: 0.05f);

    /// <summary>A plucked note: quick rise, a fall, a little detune for width.</summary>
    public static void Pluck(SoundCanvas c, float at, int note, float seconds, Waveform wave, float volume)
    {
        float hz = Hz(note);
        c.Tone(at, seconds, hz, hz, Envelope.Percussive(seconds * 0.6f, 0.004f), wave, volume);
        c.Tone(at, seconds, hz * 1.004f, hz * 1.004f, Envelope.Percussive(seconds * 0.5f, 0.004f), wave, volume * 0.5f);
    }

    /// <summary>A chord held for <paramref name="seconds"/>: two slightly detuned voices a note, swelling in and fading out.</summary>
    public static void Chord(SoundCanvas c, float at, float seconds, ReadOnlySpan<int> notes, Waveform wave, float volume)
    {
        var envelope = Envelope.Held(MathF.Min(0.35f, seconds * 0.3f), MathF.Min(0.5f, seconds * 0.35f));
        foreach (int note in notes)
        {
            float hz = Hz(note);
            c.Tone(at, seconds, hz * 0.997f, hz * 0.997f, envelope, wave, volume, vibratoHz: 4.5f, vibratoDepth: 0.002f);
            c.Tone(at, seconds, hz * 1.003f, hz * 1.003f, envelope, wave, volume, vibratoHz: 5.1f, vibratoDepth: 0.002f);
        }
    }

    /// <summary>A short, punchy bass note with its octave below for weight.</summary>
    public static void Bass(SoundCanvas c, float at, int note, float seconds, float volume)
    {
        float hz = Hz(note);
        c.Tone(at, seconds, hz, hz, new Envelope(0.005f, seconds * 0.9f, 0.3f, 0.03f), Waveform.Saw, volume * 0.6f);
        c.Tone(at, seconds, hz * 0.5f, hz * 0.5f, new Envelope(0.005f, seconds, 0.5f, 0.03f), Waveform.Sine, volume);
    }
}
