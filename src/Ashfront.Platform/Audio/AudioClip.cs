/*
 * Holds the caller's sample array, uncopied, with its rate and an id.
 */
namespace Ashfront.Platform.Audio;

/// <summary>A mono sound in 32-bit float samples, generated in code.</summary>
public sealed class AudioClip
{
    private static int _nextId;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>
    /// Atomic, so clips made on different threads get distinct ids; the first is 1.
    /// </summary>
    public int Id { get; } = Interlocked.Increment(ref _nextId);
    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    /// <summary>
    /// 22050 samples at 44100 give 0.5 seconds.
    /// </summary>
    public float Length => Samples.Length / (float)SampleRate;
}
