using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Audio;

/// <summary>
/// Plays clips from its object. With <see cref="Spatial"/> above 0 the sound pans and fades with the
/// distance to the main camera.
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
        var (volume, pan) = Placement(Volume);
        _voice = Engine.Audio.Play(Clip, volume, Pitch, pan, Loop, Channel);
    }

    /// <summary>Plays a clip over whatever this source is playing.</summary>
    public void PlayOnce(AudioClip clip, float volumeScale = 1f)
    {
        PlayCount++;
        var (volume, pan) = Placement(Volume * volumeScale);
        Engine.Audio.Play(clip, volume, Pitch, pan, false, Channel);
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

    private (float Volume, float Pan) Placement(float volume)
    {
        if (Spatial <= 0) return (volume, 0);
        var listener = Engine.Rendering.MainCamera?.Transform;
        if (listener is null) return (volume, 0);
        var offset = Transform.Position - listener.Position;
        float distance = offset.Length();
        float fade = Math.Clamp(1f - distance / MaxDistance, 0f, 1f);
        float pan = distance < 1e-3f ? 0 : Vector3.Dot(offset / distance, listener.Right);
        return (volume * (1 - Spatial + Spatial * fade * fade), pan * Spatial);
    }
}
