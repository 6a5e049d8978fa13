namespace Ashfront.Platform.Audio;

/// <summary>
/// The engine's audio: the backend, the volume sliders, the global pause and ducking while a
/// full-screen ad plays, the looping beds of music and ambience, and placed voices kept placed while they
/// sound. Counts every play so headless runs can tell a sound was asked for.
/// </summary>
public sealed class AudioSystem
{
    private readonly PlacedVoices _placed = new();
    private bool _globalPause;
    private float _muffle;

    public AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; set; }

    public float MasterVolume { get; set; } = 1f;
    public float MusicVolume { get; set; } = 0.7f;
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>Multiplies every volume; lowered while something else (an ad) has the screen.</summary>
    public float Duck { get; set; } = 1f;

    /// <summary>
    /// How dulled the whole mix is, 0 (clear) to 1 (as through a wall): the backend runs everything it plays
    /// through one low-pass that closes as this rises, as ears do after a blast.
    /// </summary>
    public float Muffle
    {
        get => _muffle;
        set => _muffle = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    /// <summary>Silences every sound of the application until switched off again.</summary>
    public bool GlobalPause
    {
        get => _globalPause;
        set
        {
            if (_globalPause == value) return;
            _globalPause = value;
            Backend.SetPaused(value);
        }
    }

    /// <summary>Sound effects play only while this is on; music goes on regardless and follows only the global pause.</summary>
    public bool EffectsOn { get; set; } = true;

    /// <summary>How many plays were asked for since start; counts silent plays too.</summary>
    public int PlayRequests { get; private set; }

    /// <summary>Music layers and ambient beds, mixed into one stream that the sound device pulls.</summary>
    public LoopMixer Loops { get; } = new();

    /// <summary>How many playing voices are being placed again each frame.</summary>
    public int PlacedVoiceCount => _placed.Count;

    /// <summary>The level the looping beds of a channel play at now: nothing while paused, and effects only while they are on.</summary>
    public float LoopVolumeFor(AudioChannel channel)
    {
        if (_globalPause || (channel == AudioChannel.Effects && !EffectsOn)) return 0f;
        return VolumeFor(channel);
    }

    /// <summary>Once a frame: places the sounding voices of placed sources for where the listener is now.</summary>
    public void Tick(Scenes.Transform? listener) => _placed.Update(this, listener);

    public float VolumeFor(AudioChannel channel) =>
        MasterVolume * Duck * (channel == AudioChannel.Music ? MusicVolume : EffectsVolume);

    internal int Play(AudioClip clip, float volume, float pitch, float pan, bool loop, AudioChannel channel)
    {
        PlayRequests++;
        if (_globalPause || (channel == AudioChannel.Effects && !EffectsOn)) return -1;
        return Backend.Play(clip, volume * VolumeFor(channel), pitch, pan, loop);
    }

    internal void Follow(int voice, AudioSource source, float volume, float reachScale) => _placed.Add(voice, source, volume, reachScale);
}
