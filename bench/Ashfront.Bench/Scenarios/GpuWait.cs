using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ashfront.Bench.Scenarios;

/// <summary>
/// Waits until the driver has drawn everything handed to it. A software rasteriser draws when the frame is
/// flushed, so without this the whole frame's pixels would land in the buffer swap.
/// </summary>
internal static partial class GpuWait
{
    public static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        glFinish();
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();
}
