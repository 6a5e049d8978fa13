using System.Diagnostics;
using Ashfront.Backend;
using Ashfront.Platform.Scenes;

namespace Ashfront.Bench.Scenarios.Fight;

/// <summary>
/// The fight's frames split into their parts: the game before drawing, the world, the stretch over the window,
/// each canvas, screen and HUD part, and the buffer swap. After each part the split waits for the rasteriser,
/// so a part's time is its own: the CPU side (handing the part to the driver, in the thread's own CPU time, so
/// a busy machine does not inflate it) and the wait (the rasteriser drawing it, wall time, with a fixed cost of
/// its own for every wait). The waits cost the frame some overlap, so split frames run slower than plain ones.
/// </summary>
internal sealed class DrawSplit : IDrawProbe
{
    private const string Game = "game before drawing";
    private const string Swap = "buffer swap and the rest";

    private readonly Dictionary<string, (double Cpu, double Wait)> _totalMs = new();
    private readonly List<string> _order = new();
    private long _mark;
    private double _cpuMark;
    private int _frames;

    public void FrameStarted()
    {
        _mark = Stopwatch.GetTimestamp();
        _cpuMark = ThreadClock.NowMs();
    }

    public void Begin() => Add(Game, Stopwatch.GetTimestamp(), ThreadClock.NowMs());

    public void Done(DrawSection section, SceneObject? part) =>
        Finish(section == DrawSection.Ui && part is not null ? Path(part) : section.ToString().ToLowerInvariant());

    public void FrameEnded()
    {
        Finish(Swap);
        _frames++;
    }

    /// <summary>Each part's mean CPU time and wait a frame, in drawing order.</summary>
    public IEnumerable<(string Part, double CpuMs, double WaitMs)> Means() =>
        _order.Select(part => (part, _totalMs[part].Cpu / Math.Max(1, _frames), _totalMs[part].Wait / Math.Max(1, _frames)));

    private void Finish(string part)
    {
        double cpuHandedOver = ThreadClock.NowMs();
        long handedOver = Stopwatch.GetTimestamp();
        GpuWait.Finish();
        Add(part, handedOver, cpuHandedOver);
    }

    private void Add(string part, long handedOver, double cpuHandedOver)
    {
        long now = Stopwatch.GetTimestamp();
        double cpu = cpuHandedOver - _cpuMark;
        double wait = Stopwatch.GetElapsedTime(handedOver, now).TotalMilliseconds;
        _mark = now;
        _cpuMark = ThreadClock.NowMs();
        if (_totalMs.TryGetValue(part, out var sum)) _totalMs[part] = (sum.Cpu + cpu, sum.Wait + wait);
        else
        {
            _totalMs[part] = (cpu, wait);
            _order.Add(part);
        }
    }

    private static string Path(SceneObject part)
    {
        var names = new List<string>();
        for (var o = part; o is not null; o = o.Transform.Parent?.SceneObject) names.Add(o.Name);
        names.Reverse();
        return "UI " + string.Join(" / ", names);
    }
}
