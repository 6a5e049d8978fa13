using Ashfront.Platform.Audio;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>Each time it becomes active, plays one of its clips at random, at the game's time scale (not below half pitch).</summary>
public sealed class RandomAudio : Component
{
    public const float MinimumPitch = 0.5f;

    private AudioSource? audiosource;
    public AudioClip[] Sounds = Array.Empty<AudioClip>();

    /// <summary>Where the choice comes from; the game's shared generator unless a test gives its own.</summary>
    public Random Random { get; set; } = Random.Shared;

    protected override void OnActivated()
    {
        var source = SceneObject.GetComponent<AudioSource>();
        if (source is null || Sounds.Length == 0) return;
        audiosource = source;
        audiosource.Pitch = MathF.Max(Clock.TimeScale, MinimumPitch);
        audiosource.PlayOneShot(Sounds[Random.Next(Sounds.Length)]);
    }
}
