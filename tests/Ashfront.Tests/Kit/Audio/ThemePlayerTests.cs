/*
 * Plays short made-up tones through a ThemePlayer into a LoopMixer and judges the player by the
 * samples that come out. Each test builds both, starts a theme, then pulls sound with Fill, since
 * layer changes are heard only in a later block.
 */
using Ashfront.Kit.Audio;
using Ashfront.Platform.Audio;

namespace Ashfront.Tests.Kit.Audio;

public class ThemePlayerTests
{
    private static AudioClip Tone(string name)
    {
        var samples = new float[441];
        // One whole sine turn fits the clip, so it loops without a jump and peaks at 0.2.
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.2f * MathF.Sin(2 * MathF.PI * i / 441f);
        return new AudioClip(name, samples);
    }

    [Fact]
    public void Layers_start_silent_together_and_only_the_ones_brought_in_sound()
    {
        var mixer = new LoopMixer();
        var layers = new ThemePlayer(mixer);
        var theme = new MusicTheme("t", new[] { Tone("a"), Tone("b"), Tone("c") });
        layers.Start(theme);
        var block = new float[4410];
        mixer.Fill(block, 1f, 1f);
        Assert.All(block, s => Assert.Equal(0f, s));

        layers.SetLayer(1, 1f, 0.01f);
        mixer.Fill(block, 1f, 1f);
        // One tone alone peaks at 0.2; two in step would reach 0.4.
        Assert.Equal(0.2f, block.Max(), 3);

        // Starting again replaces the old layers rather than piling new ones on them.
        layers.Start(theme);
        mixer.Fill(block, 1f, 1f);
        mixer.Fill(block, 1f, 1f);
        // Three is one set of layers; six would mean the old set still played.
        Assert.Equal(3, mixer.ActiveCount);
    }

    [Fact]
    public void Mixing_and_moving_the_layers_allocates_nothing_once_playing()
    {
        var mixer = new LoopMixer();
        var layers = new ThemePlayer(mixer);
        layers.Start(new MusicTheme("t", new[] { Tone("a"), Tone("b") }));
        var block = new float[4096];
        // Done before measuring, so first-use allocations aren't counted.
        mixer.Fill(block, 1f, 1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            layers.SetLayer(i % 2, i % 3 / 2f, 0.4f);
            mixer.Fill(block, 1f, 0.7f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
