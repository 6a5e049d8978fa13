/*
 * Checks synthesized sounds by measuring their samples rather than comparing them with stored
 * audio. One theory runs a set of stock clips through the same limits on peak, start and end,
 * while the facts compare two clips, or two stretches of one clip, built to differ in one respect.
 * Three helpers turn samples into numbers: Rms for loudness, ZeroCrossings for pitch and Roughness
 * for brightness. The filter and the envelope are also tested on their own.
 */
using Ashfront.Platform.Audio;

namespace Ashfront.Tests.Platform.Audio;

public class SoundSynthTests
{
    /// <summary>
    /// The first value of each row only labels failure messages; the clip is what is tested.
    /// </summary>
    public static TheoryData<string, AudioClip> StockSounds() => new()
    {
        { "light shot", SoundSynth.Shot("pistol", 0f) },
        { "heavy shot", SoundSynth.Shot("shotgun", 1f, seed: 4) },
        { "footstep", SoundSynth.Footstep("step", seed: 2) },
        { "ui click", SoundSynth.UiClick("click") },
        { "horn", SoundSynth.Horn("wave") },
        { "tone", SoundSynth.Tone("beep", 880f, 0.2f, Envelope.Percussive(0.1f), Waveform.Square) },
        { "noise", SoundSynth.Noise("hiss", 0.3f, Envelope.Held(0.05f, 0.1f), lowPassHz: 4000f, highPassHz: 200f) },
    };

    [Theory]
    [MemberData(nameof(StockSounds))]
    public void Sounds_are_audible_never_clip_and_start_and_end_in_silence(string kind, AudioClip clip)
    {
        Assert.Equal(SoundSynth.SampleRate, clip.SampleRate);
        float peak = clip.Samples.Max(MathF.Abs);
        // The lower bound catches a clip that is nearly silent, the upper one samples beyond full
        // scale.
        Assert.True(peak is > 0.2f and <= 1f, $"{kind}: peak {peak}");
        Assert.All(clip.Samples, s => Assert.False(float.IsNaN(s)));
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.05f, $"{kind} clicks on: {clip.Samples[0]}");
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, $"{kind} clicks off: {clip.Samples[^1]}");
    }

    [Fact]
    public void Shots_punch_then_fade_heavier_ones_ring_longer_and_the_thump_drops_in_pitch()
    {
        var light = SoundSynth.Shot("pistol", 0.1f);
        var heavy = SoundSynth.Shot("rifle", 0.9f);
        Assert.True(heavy.Length > light.Length + 0.2f);

        var s = heavy.Samples;
        int tenth = s.Length / 10;
        // Rms is an amplitude, so a factor of 8 is a drop of about 18 dB from the first tenth to
        // the last.
        Assert.True(Rms(s, 0, tenth) > 8 * Rms(s, s.Length - tenth, s.Length));

        var thump = new float[s.Length];
        // Two low passes in a row strip most of the noise, whose own zero crossings would hide the
        // thump's pitch. Each filter carries state from sample to sample, so each pass needs its
        // own instance.
        var filter = new OnePoleFilter(180f, SoundSynth.SampleRate);
        var again = new OnePoleFilter(180f, SoundSynth.SampleRate);
        for (int i = 0; i < s.Length; i++) thump[i] = again.LowPass(filter.LowPass(s[i]));
        int window = SoundSynth.SampleRate / 10;
        Assert.True(ZeroCrossings(thump, 0, window) > ZeroCrossings(thump, window, 2 * window));
    }

    [Fact]
    public void The_same_arguments_give_the_same_sound_and_another_seed_another_step()
    {
        // The names differ and the samples still match, so the name has no part in the sound.
        Assert.Equal(SoundSynth.Shot("a", 0.5f, 3).Samples, SoundSynth.Shot("b", 0.5f, 3).Samples);
        Assert.NotEqual(SoundSynth.Footstep("a", 1).Samples, SoundSynth.Footstep("b", 2).Samples);
    }

    [Fact]
    public void A_sweep_glides_from_its_start_pitch_to_its_end_pitch()
    {
        var sweep = SoundSynth.Sweep("rise", 200f, 800f, 1f, Envelope.Held(0.01f, 0.01f));
        // A tenth of a second at 200 Hz gives about 40 crossings. The accepted ranges are 36 to
        // 50.6 at the start and 126 to 176 at the end, which leaves room for the glide within each
        // window.
        int tenth = SoundSynth.SampleRate / 10;

        // A sine crosses zero twice a cycle.
        Assert.InRange(ZeroCrossings(sweep.Samples, 0, tenth), 2 * 200 * 0.1 * 0.9, 2 * 230 * 0.1 * 1.1);
        Assert.InRange(ZeroCrossings(sweep.Samples, sweep.Samples.Length - tenth, sweep.Samples.Length), 2 * 700 * 0.1 * 0.9, 2 * 800 * 0.1 * 1.1);
    }

    [Fact]
    public void A_lower_low_pass_gives_duller_noise()
    {
        var dull = SoundSynth.Noise("dull", 0.5f, Envelope.Held(0.01f, 0.01f), lowPassHz: 400f);
        var bright = SoundSynth.Noise("bright", 0.5f, Envelope.Held(0.01f, 0.01f), lowPassHz: 8000f);

        Assert.True(Roughness(dull.Samples) * 4 < Roughness(bright.Samples));
    }

    [Fact]
    public void The_one_pole_filter_passes_a_steady_level_low_and_removes_it_high()
    {
        var low = new OnePoleFilter(100f, 44100);
        var high = new OnePoleFilter(100f, 44100);
        float l = 0, h = 0;
        // One second is hundreds of time constants of a 100 Hz filter, so both outputs have
        // settled.
        for (int i = 0; i < 44100; i++)
        {
            l = low.LowPass(1f);
            h = high.HighPass(1f);
        }
        Assert.Equal(1f, l, 3);
        Assert.Equal(0f, h, 3);
    }

    [Theory]
    [InlineData(0.0f, 0.0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1.0f)]
    [InlineData(0.6f, 0.505f)]
    [InlineData(0.995f, 0.125f)]
    [InlineData(1.0f, 0.0f)]
    public void An_envelope_rises_falls_towards_its_sustain_and_releases_at_the_end(float time, float level)
    {
        // With these values 0.05 s is half the attack, giving 0.5. At 0.6 s the decay has run its
        // 0.5 s and 1 % of the drop is left: 0.5 + 0.5 * 0.01 = 0.505. At 0.995 s a quarter of the
        // release remains: 0.5 * 0.005 / 0.02 = 0.125.
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.5f, Sustain: 0.5f, Release: 0.02f);
        Assert.Equal(level, envelope.At(time, 1f), 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_length_that_is_not_a_positive_number_is_refused(float seconds)
    {
        // NaN has its own row because it fails every ordered comparison, so a plain test for zero
        // or less would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => SoundSynth.Tone("bad", 440f, seconds, Envelope.Percussive(0.1f)));
    }

    /// <summary>
    /// The end is exclusive and must lie above the start, or the division yields NaN.
    /// </summary>
    private static float Rms(float[] s, int from, int to)
    {
        double sum = 0;
        for (int i = from; i < to; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / (to - from));
    }

    /// <summary>
    /// Counts neighbours of different sign. Zero counts as positive, so -1, 0, 1 is one crossing
    /// and 1, 0, 1 is none.
    /// </summary>
    private static int ZeroCrossings(float[] s, int from, int to)
    {
        int n = 0;
        for (int i = from + 1; i < to; i++)
            if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        return n;
    }

    /// <summary>
    /// Dividing the sample-to-sample change by the level cancels loudness: samples alternating
    /// between 1 and -1 score about 2 at any volume, a slow wave close to 0.
    /// </summary>
    private static float Roughness(float[] s)
    {
        double diff = 0, level = 0;
        for (int i = 1; i < s.Length; i++)
        {
            diff += Math.Abs(s[i] - s[i - 1]);
            level += Math.Abs(s[i]);
        }
        return (float)(diff / level);
    }
}
