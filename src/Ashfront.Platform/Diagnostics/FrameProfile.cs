using System.Diagnostics;

namespace Ashfront.Platform.Diagnostics;

/// <summary>
/// Splits frames into <see cref="FramePhase"/>s. The engine and the window add each measured phase's time while
/// a frame runs; closing the frame with its whole length makes update the rest of it, so the parts always sum to
/// the frame. The frame times go into <see cref="Graph"/>, and every <see cref="PublishSeconds"/> of frames the
/// averages are published as <see cref="Shown"/>, few enough times a second for a reader to follow.
/// </summary>
public sealed class FrameProfile
{
    public const int GraphFrames = 120;
    public const double PublishSeconds = 0.25;

    private readonly long[] _frameTicks = new long[(int)FramePhase.Count];
    private readonly double[] _stretchMs = new double[(int)FramePhase.Count];
    private double _stretchSeconds;
    private double _stretchWorstMs;
    private int _stretchFrames;

    public FrameTimeRing Graph { get; } = new(GraphFrames);

    /// <summary>The averages last published; <see cref="FrameSplit.Frames"/> is 0 until the first stretch closes.</summary>
    public FrameSplit Shown { get; private set; }

    /// <summary>Goes up each time <see cref="Shown"/> changes, so text drawn from it is formatted only then.</summary>
    public int Version { get; private set; }

    /// <summary>The time stamp a phase starts at; 0 without a profile, so an unmeasured frame reads no clock.</summary>
    public static long Stamp(FrameProfile? profile) => profile is null ? 0 : Stopwatch.GetTimestamp();

    /// <summary>Adds the time from <paramref name="startStamp"/> (from <see cref="Stamp"/>) to now to a phase of this frame.</summary>
    public void AddSince(FramePhase phase, long startStamp) => Add(phase, Stopwatch.GetTimestamp() - startStamp);

    /// <summary>Adds measured stopwatch ticks to a phase; update is never added, it is the rest of the frame.</summary>
    public void Add(FramePhase phase, long elapsedTicks)
    {
        if (phase is FramePhase.Update or FramePhase.Count) throw new ArgumentOutOfRangeException(nameof(phase), phase, "update is the rest of the frame");
        _frameTicks[(int)phase] += elapsedTicks;
    }

    /// <summary>Drops what was added to a frame that will not be closed (one the profile joined half-way).</summary>
    public void DiscardFrame() => Array.Clear(_frameTicks);

    /// <summary>Closes the frame: <paramref name="frameSeconds"/> is its whole length, from its start to the next one's.</summary>
    public void EndFrame(double frameSeconds)
    {
        var frameMs = frameSeconds * 1000.0;
        double measured = 0;
        for (var p = (int)FramePhase.Update + 1; p < (int)FramePhase.Count; p++)
        {
            var ms = _frameTicks[p] * 1000.0 / Stopwatch.Frequency;
            _stretchMs[p] += ms;
            measured += ms;
        }
        // Update is what no other phase measured: the game's hooks, routines, input and the host's own work.
        _stretchMs[(int)FramePhase.Update] += Math.Max(0, frameMs - measured);
        Array.Clear(_frameTicks);
        Graph.Push((float)frameMs);
        _stretchFrames++;
        _stretchSeconds += frameSeconds;
        _stretchWorstMs = Math.Max(_stretchWorstMs, frameMs);
        if (_stretchSeconds >= PublishSeconds) Publish();
    }

    /// <summary>Forgets every frame, as when the overlay is shown again.</summary>
    public void Reset()
    {
        DiscardFrame();
        Array.Clear(_stretchMs);
        _stretchSeconds = 0;
        _stretchWorstMs = 0;
        _stretchFrames = 0;
        Graph.Clear();
        Shown = default;
        Version++;
    }

    private void Publish()
    {
        double n = _stretchFrames;
        Shown = new FrameSplit(_stretchFrames, _stretchSeconds * 1000.0 / n,
            _stretchMs[(int)FramePhase.Update] / n, _stretchMs[(int)FramePhase.Physics] / n,
            _stretchMs[(int)FramePhase.Draw] / n, _stretchMs[(int)FramePhase.Swap] / n, _stretchWorstMs);
        Version++;
        Array.Clear(_stretchMs);
        _stretchSeconds = 0;
        _stretchWorstMs = 0;
        _stretchFrames = 0;
    }
}
