/*
 * Tests a fixed-size ring of frame times that overwrites its oldest value when full and is read by
 * index from oldest to newest.
 */
using Ashfront.Platform.Diagnostics;

namespace Ashfront.Tests.Platform.Diagnostics;

public class FrameTimeRingTests
{
    [Theory]
    [InlineData(4, 0, new float[0])]
    [InlineData(4, 3, new float[] { 1, 2, 3 })]
    [InlineData(4, 4, new float[] { 1, 2, 3, 4 })]
    [InlineData(4, 5, new float[] { 2, 3, 4, 5 })]
    [InlineData(4, 11, new float[] { 8, 9, 10, 11 })]
    [InlineData(1, 3, new float[] { 3 })]
    public void Keeps_the_last_values_oldest_first(int capacity, int pushes, float[] expected)
    {
        var ring = new FrameTimeRing(capacity);
        // Pushes 1, 2, 3 and so on, so each value tells its turn: 11 pushes into 4 places leave 8
        // to 11.
        for (var i = 1; i <= pushes; i++) ring.Push(i);
        Assert.Equal(expected, Enumerable.Range(0, ring.Count).Select(i => ring[i]));
    }

    [Fact]
    public void Reads_past_the_kept_values_fail_and_a_cleared_ring_starts_over()
    {
        var ring = new FrameTimeRing(3);
        for (var i = 1; i <= 5; i++) ring.Push(i);
        // Three values are kept, so only indexes 0 to 2 are valid.
        Assert.Throws<ArgumentOutOfRangeException>(() => ring[3]);
        Assert.Throws<ArgumentOutOfRangeException>(() => ring[-1]);
        ring.Clear();
        Assert.Equal(0, ring.Count);
        ring.Push(7);
        // After a clear, index 0 is the first new value, wherever writing had stopped.
        Assert.Equal(7f, ring[0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => new FrameTimeRing(0));
    }
}
