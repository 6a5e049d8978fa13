namespace Ashfront.Platform.Audio;

/// <summary>
/// Mixes looping beds (music layers, ambient sound) into one stream, sample by sample, so loops run on
/// without a gap at their end, layers started together stay together, and every change of level is a
/// glide rather than a step. The host's sound device pulls blocks from it; a silent host never does.
/// Holds a fixed number of beds, so starting and stopping them never allocates.
/// </summary>
public sealed class LoopMixer
{
    public const int Capacity = 12;

    // Above this level the mix is rounded off rather than clipped, should the beds peak together.
    private const float Knee = 0.8f;

    private readonly LoopBed[] _beds = new LoopBed[Capacity];
    private readonly float[] _channelGain = new float[2];
    private int _generation;

    public int SampleRate { get; } = SoundSynth.SampleRate;

    /// <summary>How many beds are sounding or fading.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var bed in _beds) if (bed.Active) n++;
            return n;
        }
    }

    /// <summary>
    /// Starts a bed at the clip's start, rising from silence to <paramref name="volume"/> over
    /// <paramref name="fadeSeconds"/>; returns its handle, or -1 when every bed is taken or the clip is empty.
    /// </summary>
    public int Start(AudioClip clip, AudioChannel channel, float volume, float fadeSeconds)
    {
        if (clip.Samples.Length == 0) return -1;
        for (int i = 0; i < Capacity; i++)
        {
            if (_beds[i].Active) continue;
            _generation = (_generation + 1) & 0xFFFFFF;
            _beds[i] = new LoopBed { Clip = clip, Channel = channel, Generation = _generation };
            Glide(ref _beds[i], volume, fadeSeconds);
            return _generation * Capacity + i;
        }
        return -1;
    }

    /// <summary>Glides a bed's level to <paramref name="volume"/> over <paramref name="fadeSeconds"/>.</summary>
    public void SetVolume(int handle, float volume, float fadeSeconds)
    {
        if (Resolve(handle) is not { } i || _beds[i].Stopping) return;
        Glide(ref _beds[i], volume, fadeSeconds);
    }

    /// <summary>Fades a bed out over <paramref name="fadeSeconds"/>, then frees it.</summary>
    public void Stop(int handle, float fadeSeconds)
    {
        if (Resolve(handle) is not { } i) return;
        Glide(ref _beds[i], 0f, fadeSeconds);
        _beds[i].Stopping = true;
    }

    public bool IsPlaying(int handle) => Resolve(handle) is not null;

    /// <summary>The level a bed is at now (before the channel's volume).</summary>
    public float GainOf(int handle) => Resolve(handle) is { } i ? _beds[i].Gain : 0f;

    /// <summary>
    /// Mixes the next <paramref name="output"/>.Length samples. <paramref name="effectsGain"/> and
    /// <paramref name="musicGain"/> are the channels' volumes now; the mix glides to them over the block.
    /// </summary>
    public void Fill(Span<float> output, float effectsGain, float musicGain)
    {
        output.Clear();
        if (output.IsEmpty) return;
        float fromEffects = _channelGain[(int)AudioChannel.Effects], fromMusic = _channelGain[(int)AudioChannel.Music];
        for (int b = 0; b < Capacity; b++)
        {
            ref var bed = ref _beds[b];
            if (!bed.Active) continue;
            float from = bed.Channel == AudioChannel.Music ? fromMusic : fromEffects;
            float to = bed.Channel == AudioChannel.Music ? musicGain : effectsGain;
            MixBed(ref bed, output, from, to);
            if (bed.Stopping && bed.Gain <= 0f) bed = default;
        }
        _channelGain[(int)AudioChannel.Effects] = effectsGain;
        _channelGain[(int)AudioChannel.Music] = musicGain;
        for (int i = 0; i < output.Length; i++) output[i] = SoftLimit(output[i]);
    }

    private static float SoftLimit(float x)
    {
        float size = MathF.Abs(x);
        if (size <= Knee) return x;
        float over = (size - Knee) / (1f - Knee);
        return MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh(over), x);
    }

    private static void MixBed(ref LoopBed bed, Span<float> output, float channelFrom, float channelTo)
    {
        var samples = bed.Clip!.Samples;
        int position = bed.Position;
        float gain = bed.Gain;
        float channel = channelFrom;
        float channelStep = (channelTo - channelFrom) / output.Length;
        for (int i = 0; i < output.Length; i++)
        {
            if (gain != bed.Target)
                gain = bed.Target > gain ? MathF.Min(gain + bed.Step, bed.Target) : MathF.Max(gain - bed.Step, bed.Target);
            channel += channelStep;
            output[i] += samples[position] * gain * channel;
            if (++position == samples.Length) position = 0;
        }
        bed.Position = position;
        bed.Gain = gain;
    }

    private void Glide(ref LoopBed bed, float volume, float fadeSeconds)
    {
        bed.Target = Math.Clamp(volume, 0f, 1f);
        float samples = MathF.Max(fadeSeconds, 0.01f) * SampleRate;
        bed.Step = MathF.Max(MathF.Abs(bed.Target - bed.Gain), 1e-3f) / samples;
    }

    private int? Resolve(int handle)
    {
        if (handle < 0) return null;
        int i = handle % Capacity;
        return _beds[i].Active && _beds[i].Generation == handle / Capacity ? i : null;
    }
}
