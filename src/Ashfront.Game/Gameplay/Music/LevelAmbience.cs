using Ashfront.Kit.Audio;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Music;

/// <summary>Plays its place's ambient bed (a sound effect, under the effects volume) while its level is switched on.</summary>
public sealed class LevelAmbience : Component
{
    public const float Volume = 1f;
    public const float FadeSeconds = 2f;

    private int _bed = -1;

    public Ambience Place { get; set; }

    protected override void OnFrame()
    {
        if (_bed >= 0 || !Engine.Audio.Backend.Audible || !MusicLibrary.TryAmbience(Place, out var clip)) return;
        _bed = Engine.Audio.Loops.Start(clip, AudioChannel.Effects, Volume, FadeSeconds);
    }

    protected override void OnDeactivated() => Stop();

    protected override void OnDestroyed() => Stop();

    private void Stop()
    {
        Engine.Audio.Loops.Stop(_bed, FadeSeconds);
        _bed = -1;
    }
}
