using Ashfront.Platform.Audio;

namespace Ashfront.Tests.Platform.Audio;

/// <summary>An audio backend that records what reached it, for tests that must tell a silent play from a heard one.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public readonly List<(AudioClip Clip, float Volume, float Pitch, float Pan, bool Loop)> Plays = new();
    public readonly HashSet<int> Playing = new();
    public readonly List<bool> Pauses = new();
    public readonly List<(int Voice, float Volume, float Pan)> Placements = new();

    public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop)
    {
        Plays.Add((clip, volume, pitch, pan, loop));
        Playing.Add(Plays.Count);
        return Plays.Count;
    }

    public void Stop(int voice) => Playing.Remove(voice);
    public bool IsPlaying(int voice) => Playing.Contains(voice);
    public void SetVoice(int voice, float volume, float pitch, float pan) => Placements.Add((voice, volume, pan));
    public void SetPaused(bool paused) => Pauses.Add(paused);
}
