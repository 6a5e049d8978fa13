/*
 * Pins the exact wording of the overlay's eight rows, and that rewriting them costs no memory. The
 * tests pass a timing split and draw counts to Format, then read the label and value of a row back
 * as strings.
 */
using Ashfront.Backend;
using Ashfront.Overlay;
using Ashfront.Platform.Diagnostics;

namespace Ashfront.Tests.App.Overlay;

public class FrameOverlayTextTests
{
    private static string[] Rows(FrameOverlayText text) =>
        Enumerable.Range(0, FrameOverlayText.RowCount).Select(r => $"{text.Label(r)} | {text.Value(r)}").ToArray();

    [Fact]
    public void Rows_show_the_split_and_the_counts()
    {
        var text = new FrameOverlayText();
        // The frame rate comes from the frame time: 1000 / 6.94 is about 144. The leading 30 shows
        // up in no row.
        text.Format(new FrameSplit(30, 6.94, 0.412, 0.118, 2.3, 4.11, 9.84), new DrawCounts(52, 1234, 45_649), capped: false);
        Assert.Equal(new[]
        {
            "144 fps | 6.9 ms, max 9.8",
            "update | 0.41 ms",
            "physics | 0.12 ms",
            "draw | 2.30 ms",
            "swap | 4.11 ms",
            "draw calls | 52",
            "instances | 1234",
            "triangles | 45.6k",
        }, Rows(text));
    }

    [Fact]
    public void Under_a_frame_cap_the_swap_says_it_waits_and_before_any_figures_every_value_is_zero()
    {
        var text = new FrameOverlayText();
        // Without a call to Format the frame time is zero, and the rate must read 0 rather than
        // the result of a division by zero.
        Assert.Equal("0 fps | 0.0 ms, max 0.0", Rows(text)[0]);
        text.Format(new FrameSplit(15, 16.7, 1, 0, 2, 13.7, 17), default, capped: true);
        Assert.Equal("swap + cap wait | 13.70 ms", Rows(text)[4]);
        text.Format(new FrameSplit(15, 16.7, 1, 0, 2, 13.7, 17), default, capped: false);
        Assert.Equal("swap | 13.70 ms", Rows(text)[4]);
    }

    [Fact]
    public void Formatting_again_allocates_nothing()
    {
        var text = new FrameOverlayText();
        var split = new FrameSplit(30, 6.94, 0.41, 0.12, 2.3, 4.11, 9.84);
        text.Format(split, new DrawCounts(52, 1234, 45_649), capped: true);
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        // The Format call above comes first, so that one-time allocations fall outside the
        // measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Figures and label change on each pass, and triangles climb to 999 * 9000 = 8,991,000, so
        // plain, k and M forms are all written.
        for (var i = 0; i < 1000; i++)
            text.Format(split with { FrameMs = 5 + i * 0.01, WorstMs = i }, new DrawCounts(i, i * 40, i * 9000L), capped: (i & 1) == 0);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
