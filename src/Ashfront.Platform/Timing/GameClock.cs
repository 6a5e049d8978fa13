namespace Ashfront.Platform.Timing;

/// <summary>
/// Game time for one engine. <see cref="FrameTime"/> is the real frame time, clamped to a third of a second,
/// times <see cref="TimeScale"/>; inside a fixed step it is the fixed step length. While the clock is held
/// (<see cref="Hold"/>) frames pass with no game time at all, whatever the time scale, and the time scale
/// is left as it was, so the game resumes exactly as it stood.
/// </summary>
public sealed class GameClock
{
    public const float MaximumFrameTime = 1f / 3f;
    public const float DefaultFixedStep = 0.02f;

    private double _time;
    private double _realTime;
    private float _timeScale = 1f;
    private int _holds;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>True while anything holds game time; real time goes on.</summary>
    public bool IsHeld => _holds > 0;

    /// <summary>Stops game time from the next frame on until every hold is released.</summary>
    public void Hold() => _holds++;

    public void Release()
    {
        if (_holds > 0) _holds--;
    }

    public float FixedStep { get; set; } = DefaultFixedStep;
    public float RealFrameTime { get; private set; }
    public float SmoothedFrameTime { get; private set; }
    public float WholeFrameTime { get; private set; }
    public bool InFixedStep { get; internal set; }
    public int FrameCount { get; private set; }

    public float FrameTime => InFixedStep ? FixedStep * (_timeScale > 0 && !IsHeld ? 1 : 0) : WholeFrameTime;
    public float Time => (float)_time;
    public double PreciseTime => _time;
    public float RealTime => (float)_realTime;
    public double PreciseRealTime => _realTime;

    /// <summary>Everything the clock carries from frame to frame, for a replay to start where a run began.</summary>
    public ClockState Capture() => new(_time, _realTime, SmoothedFrameTime, FrameCount, _timeScale, _holds, FixedStep);

    public void Restore(ClockState state)
    {
        _time = state.Time;
        _realTime = state.RealTime;
        SmoothedFrameTime = state.SmoothedFrameTime;
        FrameCount = state.FrameCount;
        _timeScale = state.TimeScale;
        _holds = state.Holds;
        FixedStep = state.FixedStep;
    }

    /// <summary>Starts a frame that took <paramref name="realSeconds"/> of wall time.</summary>
    internal void BeginFrame(float realSeconds)
    {
        FrameCount++;
        float clamped = Math.Clamp(realSeconds, 0f, MaximumFrameTime);
        RealFrameTime = clamped;
        WholeFrameTime = IsHeld ? 0f : clamped * _timeScale;
        SmoothedFrameTime = SmoothedFrameTime <= 0 ? WholeFrameTime : SmoothedFrameTime + (WholeFrameTime - SmoothedFrameTime) * 0.2f;
        _time += WholeFrameTime;
        _realTime += clamped;
    }
}
