using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>
/// The fight's music: eight bars in D minor at 112 beats a minute (D minor, B flat, G minor, A, two bars
/// each), in four layers that come in as the fight grows: a dark held bed; a driving bass and kick;
/// snare, hats and a fill; a lead line with brass stabs on each bar.
/// </summary>
public static class FightTheme
{
    public const float BeatsPerMinute = 112f;
    public const int Bars = 8;
    public const float Beat = 60f / BeatsPerMinute;
    public const float LoopSeconds = Bars * 4 * Beat;
    private const float Tail = 2f;

    private static readonly int[][] Chords = { new[] { 50, 53, 57 }, new[] { 46, 50, 53 }, new[] { 50, 55, 58 }, new[] { 49, 52, 57 } };
    private static readonly int[] Roots = { 38, 34, 31, 33 };
    private static readonly int[] BassSteps = { 0, 0, 12, 0, 0, 0, 12, 7 };

    // (beat, note, beats long) over the 32 beats.
    private static readonly (float Beat, int Note, float Beats)[] Lead =
    {
        (0, 69, 1), (1, 72, 1), (2, 74, 1.5f), (3.5f, 72, 0.5f), (4, 69, 2), (6, 65, 1), (7, 67, 1),
        (8, 65, 1), (9, 69, 1), (10, 70, 1.5f), (11.5f, 69, 0.5f), (12, 65, 2), (14, 62, 1), (15, 65, 1),
        (16, 67, 1), (17, 70, 1), (18, 74, 1.5f), (19.5f, 72, 0.5f), (20, 70, 2), (22, 67, 1), (23, 69, 1),
        (24, 69, 1), (25, 73, 1), (26, 76, 1.5f), (27.5f, 74, 0.5f), (28, 73, 2), (30, 69, 1), (31, 64, 1),
    };

    public static MusicTheme Build() => new("fight", new[] { BuildBed(), BuildPulse(), BuildDrums(), BuildLead() });

    public static AudioClip BuildBed()
    {
        var c = Canvas();
        for (int i = 0; i < Chords.Length; i++)
        {
            float at = i * 8 * Beat;
            Instruments.Chord(c, at, 8 * Beat + 0.3f, Chords[i], Waveform.Saw, 0.14f);
            float root = Instruments.Hz(Roots[i] + 12);
            c.Tone(at, 8 * Beat + 0.3f, root, root, Envelope.Held(0.3f, 0.5f), Waveform.Sine, 0.35f);
        }
        c.LowPass(1100f);
        return c.ToWrappedLoop("fight bed", Tail, 0.2f);
    }

    public static AudioClip BuildPulse()
    {
        var c = Canvas();
        for (int eighth = 0; eighth < Bars * 8; eighth++)
        {
            int root = Roots[eighth / 16];
            Instruments.Bass(c, eighth * Beat / 2, root + 12 + BassSteps[eighth % 8], Beat * 0.45f, 0.5f);
        }
        for (int beat = 0; beat < Bars * 4; beat += 2) Instruments.Kick(c, beat * Beat, 0.9f);
        c.LowPass(2400f);
        return c.ToWrappedLoop("fight pulse", Tail, 0.3f);
    }

    public static AudioClip BuildDrums()
    {
        var c = Canvas();
        int seed = 200;
        for (int beat = 1; beat < Bars * 4; beat += 2) Instruments.Snare(c, beat * Beat, 0.8f, seed++);
        for (int sixteenth = 0; sixteenth < Bars * 16; sixteenth++)
            Instruments.Hat(c, sixteenth * Beat / 4, sixteenth % 2 == 0 ? 0.22f : 0.12f, seed++);
        for (int bar = 0; bar < Bars; bar++) Instruments.Kick(c, (bar * 4 + 2.5f) * Beat, 0.5f);
        // A tom fill down the last two beats leads back into the top.
        float[] toms = { 196f, 175f, 147f, 131f, 117f, 98f, 98f, 87f };
        for (int i = 0; i < toms.Length; i++) Instruments.Tom(c, (30 + i * 0.25f) * Beat, toms[i], 0.3f);
        return c.ToWrappedLoop("fight drums", Tail, 0.5f);
    }

    public static AudioClip BuildLead()
    {
        var c = Canvas();
        foreach (var (beat, note, beats) in Lead)
        {
            float hz = Instruments.Hz(note);
            var envelope = new Envelope(0.012f, beats * Beat, 0.6f, 0.08f);
            c.Tone(beat * Beat, beats * Beat, hz, hz, envelope, Waveform.Saw, 0.3f, vibratoHz: 5.5f, vibratoDepth: 0.004f);
            c.Tone(beat * Beat, beats * Beat, hz * 0.5f, hz * 0.5f, envelope, Waveform.Square, 0.12f);
        }
        for (int bar = 0; bar < Bars; bar++)
            Instruments.Chord(c, bar * 4 * Beat, Beat * 0.5f, Chords[bar / 2], Waveform.Saw, 0.12f);
        c.LowPass(2800f);
        return c.ToWrappedLoop("fight lead", Tail, 0.3f);
    }

    private static SoundCanvas Canvas() => new(LoopSeconds + Tail);
}
