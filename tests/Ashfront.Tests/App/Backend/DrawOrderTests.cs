/*
 * Checks the order DrawOrder.Comparison gives to draw items: world before view model, opaque
 * before transparent within each, opaque nearest first and transparent farthest first. Each test
 * sorts a shuffled array and reads back the batch numbers.
 */
using Ashfront.Backend;

namespace Ashfront.Tests.App.Backend;

public class DrawOrderTests
{
    [Fact]
    public void Opaque_batches_go_nearest_first_and_transparent_ones_after_them_farthest_first()
    {
        var items = new[]
        {
            new DrawItem(Batch: 0, First: 0, Count: 1, NearestSquared: 900, Transparent: false),
            new DrawItem(1, 1, 1, 4, Transparent: true),
            new DrawItem(2, 2, 1, 0.25f, Transparent: false),
            new DrawItem(3, 3, 1, 400, Transparent: true),
            new DrawItem(4, 4, 1, 100, Transparent: false),
        };

        items.AsSpan().Sort(DrawOrder.Comparison);

        // Opaque by squared distance is 0.25, 100, 900 (batches 2, 4, 0); transparent runs the
        // other way, 400 then 4 (batches 3, 1).
        Assert.Equal(new[] { 2, 4, 0, 3, 1 }, Array.ConvertAll(items, i => i.Batch));
    }

    [Fact]
    public void The_view_model_comes_after_the_whole_world_however_near_the_world_is()
    {
        var items = new[]
        {
            new DrawItem(0, 0, 1, 0.01f, Transparent: false, ViewModel: true),
            new DrawItem(1, 1, 1, 900, Transparent: true),
            new DrawItem(2, 2, 1, 0.02f, Transparent: true, ViewModel: true),
            new DrawItem(3, 3, 1, 0.5f, Transparent: false),
            new DrawItem(4, 4, 1, 0.005f, Transparent: false, ViewModel: true),
        };

        items.AsSpan().Sort(DrawOrder.Comparison);

        Assert.Equal(new[] { 3, 1, 4, 0, 2 }, Array.ConvertAll(items, i => i.Batch));
    }

    [Fact]
    public void Equally_near_batches_keep_their_batch_order_so_frames_do_not_flicker_between_orders()
    {
        // Span.Sort is not stable, so equal distances keep a fixed order only because the
        // comparison itself falls back to the batch number.
        var items = new[] { new DrawItem(5, 0, 1, 9, false), new DrawItem(2, 1, 1, 9, false), new DrawItem(7, 2, 1, 9, false) };

        items.AsSpan().Sort(DrawOrder.Comparison);

        Assert.Equal(new[] { 2, 5, 7 }, Array.ConvertAll(items, i => i.Batch));
    }
}
