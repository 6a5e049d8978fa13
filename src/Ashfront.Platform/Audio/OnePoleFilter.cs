namespace Ashfront.Platform.Audio;

/// <summary>The simplest smoothing filter: each output moves a fixed share of the way towards the input.</summary>
public struct OnePoleFilter
{
    private float _state;
    private float _share;

    public OnePoleFilter(float cutoffHz, int sampleRate)
    {
        _state = 0f;
        _share = 0f;
        SetCutoff(cutoffHz, sampleRate);
    }

    public void SetCutoff(float cutoffHz, int sampleRate) =>
        _share = 1f - MathF.Exp(-2f * MathF.PI * MathF.Max(cutoffHz, 1f) / sampleRate);

    /// <summary>Keeps what lies below the cutoff.</summary>
    public float LowPass(float input)
    {
        _state += _share * (input - _state);
        return _state;
    }

    /// <summary>Keeps what lies above the cutoff: the input less its low part.</summary>
    public float HighPass(float input) => input - LowPass(input);
}
