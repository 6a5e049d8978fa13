using System.Diagnostics;

namespace Ashfront.Bench.Scenarios;

/// <summary>
/// The CPU time the whole process spent over a stretch, every thread together: under a software rasteriser
/// the drawing runs on its worker threads, and their work shows here even when a busy machine stretches the
/// wall time.
/// </summary>
internal readonly struct ProcessCpu
{
    private readonly TimeSpan _start;

    private ProcessCpu(TimeSpan start) => _start = start;

    public static ProcessCpu Start() => new(Now());

    public double PerFrameMs(int frames) => frames == 0 ? 0 : (Now() - _start).TotalMilliseconds / frames;

    private static TimeSpan Now()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}
