using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>
/// The menus' music: eight slow bars in A minor at 80 beats a minute (A minor, F, C, G, A minor, F, D minor,
/// E), a soft held chord, a low bass, a plucked arpeggio with an echo and a muffled kick on every bar.
/// </summary>
public static class MenuTheme
{
    public const float BeatsPerMinute = 80f;
    public const int Bars = 8;
    public const float Beat = 60f / BeatsPerMinute;
    public const float LoopSeconds = Bars * 4 * Beat;
    private const float Tail = 2.5f;

    private static readonly int[][] Chords =
    {
        new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 60, 64 }, new[] { 55, 59, 62 },
        new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 53, 57, 62 }, new[] { 56, 59, 64 },
    };

    private static readonly int[] Arpeggio = { 0, 1, 2, 1, 0, 2, 1, 2 };

    public static MusicTheme Build() => new("menu", new[] { BuildLoop() });

    public static AudioClip BuildLoop()
    {
        var pad = new SoundCanvas(LoopSeconds + Tail);
        var plucks = new SoundCanvas(LoopSeconds + Tail);
        for (int bar = 0; bar < Bars; bar++)
        {
            float at = bar * 4 * Beat;
            var chord = Chords[bar];
            Instruments.Chord(pad, at, 4 * Beat + 0.6f, chord, Waveform.Triangle, 0.12f);
            float root = Instruments.Hz(chord[0] - 24);
            pad.Tone(at, 4 * Beat, root, root, Envelope.Held(0.05f, 0.6f), Waveform.Sine, 0.16f);
            Instruments.Kick(pad, at, 0.22f);
            for (int step = 0; step < 8; step++)
            {
                int note = chord[Arpeggio[step]] + 12;
                float t = at + step * Beat / 2;
                Instruments.Pluck(plucks, t, note, 0.6f, Waveform.Triangle, 0.22f);
                // The echo, three eighths on and quieter, blurs the arpeggio into a shimmer.
                Instruments.Pluck(plucks, t + 1.5f * Beat, note, 0.6f, Waveform.Sine, 0.08f);
            }
        }
        pad.LowPass(900f);
        plucks.LowPass(3200f);
        pad.Mix(plucks);
        return pad.ToWrappedLoop("menu theme", Tail, 0.5f);
    }
}
