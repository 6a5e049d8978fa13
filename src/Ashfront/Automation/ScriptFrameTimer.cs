using System.Diagnostics;
using Ashfront.Platform.Hosting;

namespace Ashfront.Automation;

/// <summary>
/// How long each frame really took, for the script's waits: the simulated frame length when headless, the
/// wall clock between frames in a window (unclamped, unlike game time, so a slow frame still counts in full).
/// </summary>
public sealed class ScriptFrameTimer
{
    private readonly Engine? _simulated;
    private long _last;

    private ScriptFrameTimer(Engine? simulated)
    {
        _simulated = simulated;
    }

    public static ScriptFrameTimer Simulated(Engine engine) => new(engine);

    public static ScriptFrameTimer Wall() => new(null);

    public float NextFrameSeconds()
    {
        if (_simulated is not null) return _simulated.Clock.RealFrameTime;
        long now = Stopwatch.GetTimestamp();
        float seconds = _last == 0 ? 0 : (float)Stopwatch.GetElapsedTime(_last, now).TotalSeconds;
        _last = now;
        return seconds;
    }
}
