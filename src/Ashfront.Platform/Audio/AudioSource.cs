using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Audio;

/// <summary>
/// Plays clips from its object. With <see cref="Spatial"/> above 0 the sound pans and fades with the
/// distance to the main camera, and keeps doing so while it sounds.
/// </summary>
public sealed class AudioSource : Component
{
    private int _voice = -1;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    /// <summary>0 is flat (UI, music), 1 is fully placed in the world.</summary>
    public float Spatial { get; set; }
    public float MaxDistance { get; set; } = 60f;
    public bool PlayOnActivate { get; set; }

    /// <summary>How many times this source was asked to play, one-shots included.</summary>
    public int PlayCount { get; private set; }

    public bool IsPlaying => _voice >= 0 && Engine.Audio.Backend.IsPlaying(_voice);

    /// <summary>Plays <see cref="Clip"/> from its start, cutting off what this source played before.</summary>
    public void Play()
    {
        Stop();
        PlayCount++;
        if (Clip is null) return;
        _voice = Start(Clip, Volume, Loop, 1f);
    }

    /// <summary>
    /// Plays a clip over whatever this source is playing. <paramref name="reachScale"/> shortens or stretches
    /// how far this one carries: the sharp part of a shot dies out nearer than its rumble.
    /// </summary>
    public void PlayOnce(AudioClip clip, float volumeScale = 1f, float reachScale = 1f)
    {
        PlayCount++;
        Start(clip, Volume * volumeScale, false, reachScale);
    }

    public void Stop()
    {
        if (_voice < 0) return;
        Engine.Audio.Backend.Stop(_voice);
        _voice = -1;
    }

    protected internal override void OnActivated()
    {
        if (PlayOnActivate) Play();
    }

    protected internal override void OnDeactivated() => Stop();

    /// <summary>Where this source sits for a listener at <paramref name="listener"/>, for a sound carrying <paramref name="reachScale"/> of its reach.</summary>
    internal SoundPlacement PlacementFor(Transform listener, float reachScale) =>
        SoundPlacement.For(Transform.Position, listener.Position, listener.Right, MaxDistance * reachScale, Spatial);

    private int Start(AudioClip clip, float volume, bool loop, float reachScale)
    {
        var listener = Spatial > 0 ? Engine.Rendering.MainCamera?.Transform : null;
        var place = listener is null ? SoundPlacement.Flat : PlacementFor(listener, reachScale);
        int voice = Engine.Audio.Play(clip, volume * place.Gain, Pitch, place.Pan, loop, Channel);
        if (listener is not null) Engine.Audio.Follow(voice, this, volume, reachScale);
        return voice;
    }
}
