namespace Ashfront.Platform.Audio;

/// <summary>One looping clip in the <see cref="LoopMixer"/>: where it has got to, and its level gliding towards a target.</summary>
internal struct LoopBed
{
    public AudioClip? Clip;
    public AudioChannel Channel;
    public int Position;
    public int Generation;
    public float Gain;
    public float Target;

    /// <summary>Gain change a sample while gliding.</summary>
    public float Step;

    /// <summary>Freed once the gain reaches 0.</summary>
    public bool Stopping;

    public readonly bool Active => Clip is not null;
}
