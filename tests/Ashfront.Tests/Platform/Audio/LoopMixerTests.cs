/*
 * Checks the mixer that keeps looping beds sounding, fading them in and out and summing them into
 * sample blocks. Time passes for a LoopMixer only as Fill is called, so the tests use Pull to draw
 * as many samples as a fade or loop needs and then inspect them. Start returns a handle, or -1
 * when it cannot take the bed, and that handle is used for stopping, volume and queries. The last
 * test turns to the engine's audio system and the channel volumes it reports for loops.
 */
using Ashfront.Platform.Audio;
using Ashfront.Platform.Hosting;

namespace Ashfront.Tests.Platform.Audio;

public class LoopMixerTests
{
    private const int Rate = SoundSynth.SampleRate;

    // Exactly five periods of a 441 Hz wave: a loop whose end leads straight into its start.
    private static AudioClip Periodic(string name, float level, int length = 500)
    {
        var samples = new float[length];
        // The phase covers five whole periods over any length, so the wave closes on itself and
        // the loop has no jump.
        for (int i = 0; i < length; i++) samples[i] = level * MathF.Sin(2 * MathF.PI * 5 * i / length);
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>
    /// Draws the samples in blocks, with a shorter last one if needed: 2000 samples in blocks of
    /// 333 are six full blocks and one of 2. The channel volumes are passed again with each block.
    /// </summary>
    private static float[] Pull(LoopMixer mixer, int samples, float effects = 1f, float music = 1f, int block = 333)
    {
        var output = new float[samples];
        for (int at = 0; at < samples; at += block)
            mixer.Fill(output.AsSpan(at, Math.Min(block, samples - at)), effects, music);
        return output;
    }

    [Fact]
    public void A_bed_loops_on_past_its_end_and_layers_started_together_stay_together_whatever_the_block_sizes()
    {
        var mixer = new LoopMixer();
        var first = Periodic("a", 0.3f);
        var second = Periodic("b", 0.2f);
        mixer.Start(first, AudioChannel.Music, 1f, 0.01f);
        mixer.Start(second, AudioChannel.Music, 1f, 0.01f);
        // Draws past the 0.01 second fade-in. 2000 samples are also exactly four rounds of the
        // 500-sample loop.
        Pull(mixer, 2000);

        // Past the fade-in, every sample is the two clips at the same place in their loop.
        var output = Pull(mixer, 3100, block: 97);
        for (int i = 0; i < output.Length; i++)
        {
            // The position carries on from the 2000 samples already drawn. A block of 97 does not
            // divide 500, so the loop's end falls inside blocks, where both layers must wrap
            // together.
            int at = (2000 + i) % 500;
            Assert.Equal(first.Samples[at] + second.Samples[at], output[i], 5);
        }
    }

    [Fact]
    public void Starting_stopping_and_the_channels_volume_glide_instead_of_stepping()
    {
        var mixer = new LoopMixer();
        var steady = new AudioClip("steady", Enumerable.Repeat(0.5f, 1000).ToArray(), Rate);
        int bed = mixer.Start(steady, AudioChannel.Effects, 1f, 0.1f);
        // A fifth of a second is twice the fade-in, so the end of the output shows the settled
        // level.
        var rising = Pull(mixer, Rate / 5);
        float largestStep = 0f;
        for (int i = 1; i < rising.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(rising[i] - rising[i - 1]));
        // Without the glide the level would jump by 0.5 in one sample: a click.
        Assert.True(largestStep < 0.001f, $"the fade-in stepped by {largestStep}");
        Assert.Equal(0.5f, rising[^1], 4);

        // The effects volume dropping to nothing glides down over the next block.
        var falling = Pull(mixer, 400, effects: 0f, block: 400);
        // The change is spread over the whole block of 400: it starts near the old 0.5, passes
        // about 0.25 at sample 200 and ends near 0.
        Assert.Equal(0.5f, falling[0], 2);
        Assert.Equal(0f, falling[^1], 3);
        Assert.True(falling[200] is > 0.2f and < 0.3f);

        mixer.Stop(bed, 0.05f);
        // The stop only takes effect as samples are drawn. A tenth of a second is twice the 0.05
        // fade-out, after which the bed is released.
        Pull(mixer, Rate / 10);
        Assert.False(mixer.IsPlaying(bed));
        Assert.Equal(0, mixer.ActiveCount);
    }

    [Fact]
    public void The_mixer_holds_a_fixed_number_of_beds_and_a_stale_handle_never_touches_a_new_one()
    {
        var mixer = new LoopMixer();
        var clip = Periodic("a", 0.1f);
        // Takes up all the places the mixer has, so the next Start must answer -1.
        var handles = Enumerable.Range(0, LoopMixer.Capacity).Select(_ => mixer.Start(clip, AudioChannel.Music, 1f, 0.01f)).ToArray();
        Assert.Equal(-1, mixer.Start(clip, AudioChannel.Music, 1f, 0.01f));
        Assert.Equal(-1, mixer.Start(new AudioClip("empty", Array.Empty<float>()), AudioChannel.Music, 1f, 0.01f));

        mixer.Stop(handles[0], 0.01f);
        // Draws 0.05 seconds, longer than the 0.01 fade-out, because the place becomes free only
        // once the bed has faded.
        Pull(mixer, Rate / 20);
        int reused = mixer.Start(clip, AudioChannel.Music, 0.5f, 0.01f);
        Assert.NotEqual(-1, reused);
        // The old handle's bed is gone, so these two calls must do nothing. If the handle were
        // matched by place alone, they would silence the bed that has just started, and its gain
        // would not hold at 0.5.
        mixer.SetVolume(handles[0], 0f, 0.01f);
        mixer.Stop(handles[0], 0.01f);
        Pull(mixer, Rate / 20);
        Assert.True(mixer.IsPlaying(reused));
        Assert.Equal(0.5f, mixer.GainOf(reused), 3);
    }

    [Fact]
    public void Beds_that_peak_together_are_rounded_off_below_full_scale()
    {
        var mixer = new LoopMixer();
        var loud = new AudioClip("loud", Enumerable.Repeat(0.7f, 100).ToArray(), Rate);
        mixer.Start(loud, AudioChannel.Music, 1f, 0.01f);
        mixer.Start(loud, AudioChannel.Effects, 1f, 0.01f);
        var output = Pull(mixer, Rate / 10);
        // Two beds at 0.7 add up to 1.4. The mixer must bring that below 1 yet stay loud, so the
        // settled end of the output is still above 0.9.
        Assert.All(output, s => Assert.True(s < 1f));
        Assert.True(output[^1] > 0.9f);
    }

    /// <summary>
    /// The effects switch silences only the effects loops and leaves music at 0.7, while the global
    /// pause brings both channels to 0 even with effects on.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0.7f, 1f)]
    [InlineData(false, false, 0.7f, 0f)]
    [InlineData(true, true, 0f, 0f)]
    public void The_beds_follow_the_sound_switch_and_the_global_pause(bool paused, bool effectsOn, float music, float effects)
    {
        var audio = new Engine().Audio;
        audio.GlobalPause = paused;
        audio.EffectsOn = effectsOn;

        Assert.Equal(music, audio.LoopVolumeFor(AudioChannel.Music), 4);
        Assert.Equal(effects, audio.LoopVolumeFor(AudioChannel.Effects), 4);
    }
}
