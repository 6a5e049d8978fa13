using System.Diagnostics;
using Ashfront.Platform.Hosting;
using Raylib_cs;

namespace Ashfront.Bench.Scenarios;

/// <summary>
/// Frames in the open window with a fixed frame time handed to the engine, so the game plays the same frames
/// whatever the machine's speed; each frame's real time (game, physics, drawing, buffer swap) is recorded.
/// </summary>
public static class FixedStepLoop
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// Runs <paramref name="frames"/> frames; <paramref name="before"/> gets the frame's index first,
    /// <paramref name="drawn"/> comes before the buffers swap and <paramref name="after"/> after it.
    /// </summary>
    public static double[] Run(Engine engine, int frames, Action<int>? before = null, Action<int>? drawn = null, Action<int>? after = null)
    {
        var times = new double[frames];
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            before?.Invoke(i);
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            engine.RunFrame(FrameSeconds);
            drawn?.Invoke(i);
            Raylib.EndDrawing();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            after?.Invoke(i);
        }
        return times;
    }

    /// <summary>Times <paramref name="frames"/> calls of a whole frame that draws itself.</summary>
    public static double[] Time(int frames, Action frame)
    {
        var times = new double[frames];
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times;
    }
}
