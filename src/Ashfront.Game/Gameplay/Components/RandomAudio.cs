using Ashfront.Platform.Audio;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>Each time it becomes active, plays one of its clips at random, at the game's time scale (not below half pitch).</summary>
public sealed class RandomAudio : Component
{
    public const float MinimumPitch = 0.5f;

    private AudioSource? audiosource;
    public AudioClip[] Sounds = Array.Empty<AudioClip>();

    protected override void OnActivated()
    {
        var source = SceneObject.Get<AudioSource>();
        if (source is null || Sounds.Length == 0) return;
        audiosource = source;
        audiosource.Pitch = MathF.Max(Clock.TimeScale, MinimumPitch);
        audiosource.PlayOnce(Sounds[Engine.CosmeticRandom.Range(0, Sounds.Length)]);
    }
}
