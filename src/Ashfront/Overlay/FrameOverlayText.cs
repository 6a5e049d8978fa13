using Ashfront.Backend;
using Ashfront.Platform.Diagnostics;

namespace Ashfront.Overlay;

/// <summary>
/// The overlay's rows, each a label drawn on the left and a value on the right, refilled in place from the
/// published split and the scene's counts: no string is made while it runs. With a frame cap or vertical sync
/// the swap also waits for the cap, and its label says so.
/// </summary>
public sealed class FrameOverlayText
{
    public const int RowCount = 8;
    private const int LineCapacity = 24;

    private readonly TextLine[] _labels = new TextLine[RowCount];
    private readonly TextLine[] _values = new TextLine[RowCount];

    public FrameOverlayText()
    {
        for (var i = 0; i < RowCount; i++)
        {
            _labels[i] = new TextLine(LineCapacity);
            _values[i] = new TextLine(LineCapacity);
        }
        _labels[1].Append("update"u8);
        _labels[2].Append("physics"u8);
        _labels[3].Append("draw"u8);
        _labels[5].Append("draw calls"u8);
        _labels[6].Append("instances"u8);
        _labels[7].Append("triangles"u8);
        Format(default, default, capped: false);
    }

    public TextLine Label(int row) => _labels[row];
    public TextLine Value(int row) => _values[row];

    public void Format(in FrameSplit split, in DrawCounts counts, bool capped)
    {
        _labels[0].Clear().Append(split.FramesPerSecond, 0).Append(" fps"u8);
        _values[0].Clear().Append(split.FrameMs, 1).Append(" ms, max "u8).Append(split.WorstMs, 1);
        Milliseconds(_values[1], split.UpdateMs);
        Milliseconds(_values[2], split.PhysicsMs);
        Milliseconds(_values[3], split.DrawMs);
        _labels[4].Clear().Append(capped ? "swap + cap wait"u8 : "swap"u8);
        Milliseconds(_values[4], split.SwapMs);
        _values[5].Clear().AppendCount(counts.DrawCalls);
        _values[6].Clear().AppendCount(counts.Instances);
        _values[7].Clear().AppendCount(counts.Triangles);
    }

    private static void Milliseconds(TextLine line, double ms) => line.Clear().Append(ms, 2).Append(" ms"u8);
}
