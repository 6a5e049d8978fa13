using System.Runtime.InteropServices;

namespace Ashfront.Bench.Scenarios;

/// <summary>
/// The CPU time the calling thread has used, in milliseconds: unlike the wall clock it does not count the
/// time the thread waited for a core, so it holds still on a busy machine.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static double NowMs() =>
        clock_gettime(ThreadCpuTime, out var t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : double.NaN;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
