/*
 * Synthesises four groan clips on first use and keeps them in one array, from which each zombie's
 * RandomAudio picks whenever its voice object is activated.
 */
using Ashfront.Kit.Audio;
using Ashfront.Platform.Audio;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>Zombie groans, generated once.</summary>
public static class CreatureSounds
{
    private static readonly Lazy<AudioClip[]> GroanClips = new(() => new[]
    {
        Groan("groan-1", 118f, 84f, 1.2f, 51),
        Groan("groan-2", 96f, 70f, 1.5f, 52),
        Groan("groan-3", 140f, 92f, 0.9f, 53),
        Groan("groan-4", 105f, 118f, 1.1f, 54),
    });

    /// <summary>
    /// Callers share this array, so writing to it would change the groans of all zombies.
    /// </summary>
    public static AudioClip[] Groans => GroanClips.Value;

    // A rasping saw that slides in pitch, breath over it, softened at both ends.
    private static AudioClip Groan(string name, float fromHz, float toHz, float seconds, int seed)
    {
        // The last value grows with the clip: 0.54 for the 1.2 s groan.
        var envelope = new Envelope(0.18f, 0f, 1f, seconds * 0.45f);
        var voice = SoundSynth.Sweep(name + "-voice", fromHz, toHz, seconds, envelope, Waveform.Saw, 0.6f);
        // Begins an octave under the voice but ends slightly nearer to it: 59 to 43.68 Hz beneath
        // 118 to 84 Hz.
        var under = SoundSynth.Sweep(name + "-under", fromHz * 0.5f, toHz * 0.52f, seconds, envelope, Waveform.Triangle, 0.5f);
        var breath = SoundSynth.Noise(name + "-breath", seconds, envelope, 1400f, 200f, 0.35f, seed);
        return SoundMix.Mix(name, 0.55f, voice, under, breath);
    }
}
