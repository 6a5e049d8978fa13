using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Audio;

/// <summary>
/// The voices of placed sources while they sound: once a frame each is placed again for where its source
/// and the listener are now, so a sound follows a moving source and the turning view. A fixed pool; when
/// it is full a new voice simply keeps the placement it started with.
/// </summary>
internal sealed class PlacedVoices
{
    public const int Capacity = 64;

    private readonly int[] _voices = new int[Capacity];
    private readonly AudioSource?[] _sources = new AudioSource?[Capacity];
    private readonly float[] _volumes = new float[Capacity];
    private readonly float[] _reaches = new float[Capacity];

    public int Count { get; private set; }

    public void Add(int voice, AudioSource source, float volume, float reachScale)
    {
        if (voice < 0 || Count == Capacity) return;
        _voices[Count] = voice;
        _sources[Count] = source;
        _volumes[Count] = volume;
        _reaches[Count] = reachScale;
        Count++;
    }

    public void Update(AudioSystem audio, Transform? listener)
    {
        int i = 0;
        while (i < Count)
        {
            var source = _sources[i]!;
            if (!source.IsAlive || !audio.Backend.IsPlaying(_voices[i]))
            {
                RemoveAt(i);
                continue;
            }
            if (listener is not null)
            {
                var place = source.PlacementFor(listener, _reaches[i]);
                audio.Backend.SetVoice(_voices[i], _volumes[i] * place.Gain * audio.VolumeFor(source.Channel), source.Pitch, place.Pan);
            }
            i++;
        }
    }

    private void RemoveAt(int i)
    {
        Count--;
        _voices[i] = _voices[Count];
        _sources[i] = _sources[Count];
        _volumes[i] = _volumes[Count];
        _reaches[i] = _reaches[Count];
        _sources[Count] = null;
    }
}
