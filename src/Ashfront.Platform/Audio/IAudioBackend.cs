namespace Ashfront.Platform.Audio;

/// <summary>Plays clips on voices. A backend without a device plays nothing and reports nothing playing.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice and returns its handle, or -1 when nothing can play.</summary>
    int Play(AudioClip clip, float volume, float pitch, float pan, bool looping);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVoice(int voice, float volume, float pitch, float pan);

    /// <summary>Pauses or resumes every voice at once.</summary>
    void SetPaused(bool paused);

    /// <summary>Whether anything played can be heard; a silent backend lets long sounds go ungenerated.</summary>
    bool Audible => true;
}
