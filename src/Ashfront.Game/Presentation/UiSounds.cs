using Ashfront.Platform.Audio;

namespace Ashfront.Game.Presentation;

/// <summary>The interface's sounds, generated once.</summary>
public static class UiSounds
{
    private static AudioClip? _click;

    /// <summary>A short, soft tick: a fast-decaying blend of two tones.</summary>
    public static AudioClip Click => _click ??= BuildClick();

    private static AudioClip BuildClick()
    {
        const int rate = 44100;
        var samples = new float[rate * 45 / 1000];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            float envelope = MathF.Exp(-t * 110f);
            samples[i] = envelope * (0.55f * MathF.Sin(2 * MathF.PI * 1850f * t) + 0.3f * MathF.Sin(2 * MathF.PI * 920f * t));
        }
        return new AudioClip("ui-click", samples, rate);
    }
}
