namespace Ashfront.Platform.Timing;

/// <summary>
/// Game time for one engine. <see cref="DeltaTime"/> is the real frame time, clamped to a third of a second,
/// times <see cref="TimeScale"/>; inside a fixed step it is the fixed step length.
/// </summary>
public sealed class GameClock
{
    public const float MaximumDeltaTime = 1f / 3f;
    public const float DefaultFixedDeltaTime = 0.02f;

    private double _time;
    private double _realTime;
    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public float UnscaledDeltaTime { get; private set; }
    public float SmoothDeltaTime { get; private set; }
    public float FrameDeltaTime { get; private set; }
    public bool InFixedStep { get; internal set; }
    public int FrameCount { get; private set; }

    public float DeltaTime => InFixedStep ? FixedDeltaTime * (_timeScale > 0 ? 1 : 0) : FrameDeltaTime;
    public float Time => (float)_time;
    public double TimeAsDouble => _time;
    public float RealTime => (float)_realTime;
    public double RealTimeAsDouble => _realTime;

    /// <summary>Starts a frame that took <paramref name="realSeconds"/> of wall time.</summary>
    internal void BeginFrame(float realSeconds)
    {
        FrameCount++;
        float clamped = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = clamped;
        FrameDeltaTime = clamped * _timeScale;
        SmoothDeltaTime = SmoothDeltaTime <= 0 ? FrameDeltaTime : SmoothDeltaTime + (FrameDeltaTime - SmoothDeltaTime) * 0.2f;
        _time += FrameDeltaTime;
        _realTime += clamped;
    }
}
