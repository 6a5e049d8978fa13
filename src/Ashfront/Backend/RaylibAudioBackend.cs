/*
 * Tracks playing sounds in two tables that must agree: a voice slot names its clip and alias, and
 * the clip's Owners entry names the slot back. Play uploads a clip on first use, picks an alias,
 * binds it to a slot and returns a handle that Stop, IsPlaying and SetVoice turn back into the
 * slot through Resolve. Nothing signals the end of a one-shot; its slot is reclaimed when
 * IsPlaying or FreeSlot finds the sound silent. Looping voices depend on Update being called
 * regularly, because that is where they are started again.
 */
using Ashfront.Platform.Audio;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// Plays clips through raylib. Each clip is uploaded once; a small pool of aliases per clip lets one-shots
/// overlap. Without a sound device it reports not ready and plays nothing, without failing.
/// Voice handles carry a generation so a stale handle never touches a voice that was reused.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public const int AliasesPerClip = 6;
    private const int MaxVoices = 256;

    private readonly Dictionary<int, ClipSounds> _clips = new();
    private readonly Voice[] _voices = new Voice[MaxVoices];
    private LoopStream? _loops;
    private int _generation;
    private bool _paused;

    /// <summary>Opens the sound device quietly: when it fails, the caller's one warning says so.</summary>
    public RaylibAudioBackend()
    {
        // Has to precede InitAudioDevice, the call whose error output it is there to quiet.
        AlsaErrorSilencer.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        IsReady = Raylib.IsAudioDeviceReady();
        if (IsReady) MixMuffle.Attach();
    }

    public bool IsReady { get; private set; }
    public bool Audible => IsReady;
    public bool Paused => _paused;

    /// <summary>How dulled the whole mix is, 0 to 1 (<see cref="Ashfront.Platform.Audio.AudioSystem.Muffle"/>).</summary>
    public float Muffle
    {
        // Without a device the filter was not attached, so the value is dropped.
        set { if (IsReady) MixMuffle.Set(value); }
    }

    public int Play(AudioClip clip, float volume, float pitch, float pan, bool looping)
    {
        // Refusing while paused also protects FreeSlot, which would take a paused one-shot for a
        // finished one, since raylib reports paused sounds as not playing. Resolve rejects the -1,
        // so callers may pass it back.
        if (!IsReady || _paused || clip.Samples.Length == 0) return -1;
        var sounds = Sounds(clip);
        if (sounds is null) return -1;
        var alias = sounds.Acquire(_voices);
        var slot = FreeSlot();
        if (slot < 0) return -1;
        var owner = sounds.Owners[alias];
        // The voice that held this alias loses its slot, so its old handle goes stale and cannot
        // stop or retune the new sound.
        if (owner >= 0) _voices[owner] = default;
        sounds.Owners[alias] = slot;
        var sound = sounds.Aliases[alias];
        // Set before playback, so the sound does not start with the settings of the alias's
        // previous use.
        Apply(sound, volume, pitch, pan);
        Raylib.PlaySound(sound);
        // The mask keeps 23 bits, so the largest handle, 8388607 * 256 + 255, is exactly
        // int.MaxValue and none goes negative. Generation 3 in slot 5 gives 773, which Resolve
        // splits back into 773 % 256 = 5 and 773 / 256 = 3.
        _generation = (_generation + 1) & 0x7FFFFF;
        _voices[slot] = new Voice(true, _generation, clip.Id, alias, looping);
        return _generation * MaxVoices + slot;
    }

    public void Stop(int voice)
    {
        if (!Resolve(voice, out var slot)) return;
        var v = _voices[slot];
        Raylib.StopSound(_clips[v.ClipId].Aliases[v.Alias]);
        Release(slot);
    }

    public bool IsPlaying(int voice)
    {
        if (!Resolve(voice, out var slot)) return false;
        var v = _voices[slot];
        // A loop may be silent between its end and the next Update, and a paused sound reads as
        // silent too; neither has finished, so neither slot may be released.
        if (_paused || v.Loop) return true;
        if (Raylib.IsSoundPlaying(_clips[v.ClipId].Aliases[v.Alias])) return true;
        Release(slot);
        return false;
    }

    public void SetVoice(int voice, float volume, float pitch, float pan)
    {
        if (!Resolve(voice, out var slot)) return;
        var v = _voices[slot];
        Apply(_clips[v.ClipId].Aliases[v.Alias], volume, pitch, pan);
    }

    public void SetPaused(bool paused)
    {
        if (_paused == paused) return;
        _paused = paused;
        _loops?.SetPaused(paused);
        for (var i = 0; i < _voices.Length; i++)
        {
            var v = _voices[i];
            if (!v.Active) continue;
            var sound = _clips[v.ClipId].Aliases[v.Alias];
            if (paused) Raylib.PauseSound(sound);
            else Raylib.ResumeSound(sound);
        }
    }

    /// <summary>
    /// Once a frame: feeds the stream of looping beds (opened when the first bed starts, so the device mixes
    /// no stream before there is music) and restarts looping voices that reached their end.
    /// </summary>
    public void Update(AudioSystem audio)
    {
        if (!IsReady || _paused) return;
        if (_loops is null && audio.Loops.ActiveCount > 0) _loops = new LoopStream(audio.Loops.SampleRate);
        _loops?.Pump(audio);
        for (var i = 0; i < _voices.Length; i++)
        {
            var v = _voices[i];
            if (!v.Active || !v.Loop) continue;
            var sound = _clips[v.ClipId].Aliases[v.Alias];
            // PlaySound plays once through, so a loop resumes at the first Update after its end.
            if (!Raylib.IsSoundPlaying(sound)) Raylib.PlaySound(sound);
        }
    }

    public void Dispose()
    {
        if (!IsReady) return;
        // The stream, the sounds and the mix processor all go before the device they belong to is
        // closed.
        _loops?.Dispose();
        foreach (var sounds in _clips.Values) sounds.Unload();
        _clips.Clear();
        MixMuffle.Detach();
        Raylib.CloseAudioDevice();
        IsReady = false;
    }

    /// <summary>Platform pan runs from -1 (left) to 1 (right); raylib's from 1 (left) to 0 (right), 0.5 centred.</summary>
    internal static float ToRaylibPan(float pan) => 0.5f - Math.Clamp(pan, -1f, 1f) * 0.5f;

    private static void Apply(Sound sound, float volume, float pitch, float pan)
    {
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Clamp(pitch, 0.05f, 4f));
        Raylib.SetSoundPan(sound, ToRaylibPan(pan));
    }

    private bool Resolve(int handle, out int slot)
    {
        slot = -1;
        if (handle < 0) return false;
        slot = handle % MaxVoices;
        var v = _voices[slot];
        // A free slot has generation 0, so the Active test is needed besides the generation match.
        return v.Active && v.Generation == handle / MaxVoices;
    }

    private void Release(int slot)
    {
        var v = _voices[slot];
        // The alias is freed only while it still names this slot, so a newer owner keeps its
        // claim.
        if (v.Active && _clips.TryGetValue(v.ClipId, out var sounds) && sounds.Owners[v.Alias] == slot) sounds.Owners[v.Alias] = -1;
        _voices[slot] = default;
    }

    private int FreeSlot()
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            var v = _voices[i];
            if (!v.Active) return i;
            // Loops are never reclaimed here, even when silent; with all 256 slots busy the result
            // is -1 and Play gives up.
            if (!v.Loop && !Raylib.IsSoundPlaying(_clips[v.ClipId].Aliases[v.Alias]))
            {
                Release(i);
                return i;
            }
        }
        return -1;
    }

    private ClipSounds? Sounds(AudioClip clip)
    {
        if (_clips.TryGetValue(clip.Id, out var sounds)) return sounds;
        var source = Upload(clip);
        // A failed upload is not cached, so the next Play of the clip tries again.
        if (!Raylib.IsSoundValid(source)) return null;
        sounds = new ClipSounds(source);
        _clips[clip.Id] = sounds;
        return sounds;
    }

    private static unsafe Sound Upload(AudioClip clip)
    {
        var pcm = new short[clip.Samples.Length];
        // Scales to 16 bits, truncating toward zero: 1 becomes 32767, 0.5 becomes 16383, and
        // anything below -1 becomes -32767.
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // raylib copies the samples into its own buffer, so the array needs pinning only for
            // this call.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>
    /// The default value marks a free slot; Alias is an index into the clip's Aliases and Owners.
    /// </summary>
    private readonly record struct Voice(bool Active, int Generation, int ClipId, int Alias, bool Loop);

    private sealed class ClipSounds
    {
        private readonly Sound _source;
        private int _next;

        public ClipSounds(Sound source)
        {
            _source = source;
            Aliases = new Sound[AliasesPerClip];
            Owners = new int[AliasesPerClip];
            Aliases[0] = source;
            // Aliases share the source's sample data. Index 0 is the source itself, so six voices
            // need five aliases.
            for (var i = 1; i < AliasesPerClip; i++) Aliases[i] = Raylib.LoadSoundAlias(source);
            Array.Fill(Owners, -1);
        }

        public Sound[] Aliases { get; }

        /// <summary>The voice slot currently playing each alias, or -1.</summary>
        public int[] Owners { get; }

        /// <summary>A silent alias, else the next one round-robin (the oldest one-shot is cut).</summary>
        public int Acquire(Voice[] voices)
        {
            for (var i = 0; i < Aliases.Length; i++)
                if (!Raylib.IsSoundPlaying(Aliases[i]) && !(Owners[i] >= 0 && voices[Owners[i]].Loop)) return i;
            // All are busy or looping, so a one-shot is cut and loops are skipped: with _next at 4
            // and alias 4 looping, 5 is returned and _next wraps to 0.
            for (var tries = 0; tries < Aliases.Length; tries++)
            {
                var candidate = _next;
                _next = (_next + 1) % Aliases.Length;
                if (!(Owners[candidate] >= 0 && voices[Owners[candidate]].Loop)) return candidate;
            }
            // Reached only when every alias belongs to a loop; one of them is then taken over.
            var fallback = _next;
            _next = (_next + 1) % Aliases.Length;
            return fallback;
        }

        public void Unload()
        {
            // Starts at 1 because index 0 is the source, which is unloaded last as it holds the
            // data the aliases share.
            for (var i = 1; i < Aliases.Length; i++) Raylib.UnloadSoundAlias(Aliases[i]);
            Raylib.UnloadSound(_source);
        }
    }
}
