using Ashfront.Platform.Audio;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// The sound device's stream of looping beds: whenever the device has used up a block, the next one is
/// mixed by the engine's <see cref="LoopMixer"/> into a buffer kept for the purpose and handed over.
/// </summary>
internal sealed class LoopStream : IDisposable
{
    // About 93 ms a block at 44.1 kHz: long enough for slow frames and scene loads, short enough that a fade answers at once.
    public const int BlockFrames = 4096;

    private readonly float[] _block = new float[BlockFrames];
    private AudioStream _stream;

    public LoopStream(int sampleRate)
    {
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 1);
        IsValid = Raylib.IsAudioStreamValid(_stream);
        if (IsValid) Raylib.PlayAudioStream(_stream);
    }

    public bool IsValid { get; private set; }

    public unsafe void Pump(AudioSystem audio)
    {
        if (!IsValid) return;
        // The device keeps two blocks; after a long frame both may be spent.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            audio.Loops.Fill(_block, audio.LoopVolumeFor(AudioChannel.Effects), audio.LoopVolumeFor(AudioChannel.Music));
            fixed (float* data = _block) Raylib.UpdateAudioStream(_stream, data, BlockFrames);
        }
    }

    public void SetPaused(bool paused)
    {
        if (!IsValid) return;
        if (paused) Raylib.PauseAudioStream(_stream);
        else Raylib.ResumeAudioStream(_stream);
    }

    public void Dispose()
    {
        if (!IsValid) return;
        Raylib.UnloadAudioStream(_stream);
        IsValid = false;
    }
}
