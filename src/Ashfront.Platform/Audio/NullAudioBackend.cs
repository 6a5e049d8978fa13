namespace Ashfront.Platform.Audio;

/// <summary>The silent backend for headless runs and machines without a sound device.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public int Play(AudioClip clip, float volume, float pitch, float pan, bool looping) => -1;
    public void Stop(int voice) { }
    public bool IsPlaying(int voice) => false;
    public void SetVoice(int voice, float volume, float pitch, float pan) { }
    public void SetPaused(bool paused) { }
    public bool Audible => false;
}
