using System.Diagnostics;
using Ashfront.Platform.Hosting;

namespace Ashfront.Bench;

/// <summary>
/// Runs an engine headless on frames of 1/60 s: a warm-up (caches, first-frame work, JIT), then a measured
/// stretch timed by the wall clock with the bytes this thread allocated counted.
/// </summary>
public static class HeadlessMeasure
{
    public readonly record struct Figures(double FramesPerSecond, double MillisecondsPerFrame, double BytesPerFrame);

    public static Figures Run(Engine engine, float warmupSeconds, float measuredSeconds)
    {
        var host = new HeadlessHost(engine);
        host.Run(warmupSeconds);
        int frames = (int)MathF.Ceiling(measuredSeconds / host.FrameSeconds);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        host.Step(frames);
        var elapsed = Stopwatch.GetElapsedTime(start);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        if (engine.QuitRequested) throw new InvalidOperationException("The engine quit during the measurement.");
        return new Figures(frames / elapsed.TotalSeconds, elapsed.TotalMilliseconds / frames, (double)allocated / frames);
    }
}
