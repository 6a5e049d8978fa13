/*
 * Checks how the frame overlay switches on and off, when it closes a frame, and when its text is
 * rebuilt. Toggling puts the overlay's own profile on the engine and a second toggle removes it,
 * so the tests toggle before they feed frame times. Those go in as seconds and come out of the
 * graph in milliseconds.
 */
using Ashfront.Backend;
using Ashfront.Overlay;
using Ashfront.Platform.Hosting;

namespace Ashfront.Tests.App.Overlay;

public class FrameOverlayTests
{
    [Fact]
    public void Toggling_hands_the_engine_the_profile_and_takes_it_back()
    {
        var engine = new Engine();
        var overlay = new FrameOverlay();
        Assert.False(overlay.Visible);
        Assert.Null(overlay.ActiveProfile);

        overlay.Toggle(engine);
        Assert.True(overlay.Visible);
        Assert.Same(overlay.Profile, engine.Profile);

        overlay.Toggle(engine);
        Assert.False(overlay.Visible);
        Assert.Null(engine.Profile);
    }

    [Fact]
    public void The_frame_shown_half_way_is_dropped_and_each_later_one_closes_at_the_next_start()
    {
        var engine = new Engine();
        var overlay = new FrameOverlay();
        overlay.Toggle(engine);
        overlay.FrameStarted(0.5);
        Assert.Equal(0, overlay.Profile.Graph.Count);
        // The 0.5 above measured a frame the overlay joined part way, so nothing was kept. From
        // here a call closes the frame before it: 0.010 s becomes 10 in slot 0.
        overlay.FrameStarted(0.010);
        overlay.FrameStarted(0.020);
        Assert.Equal(new[] { 10f, 20f }, new[] { overlay.Profile.Graph[0], overlay.Profile.Graph[1] });

        // Hidden and shown again, it starts from nothing.
        overlay.Toggle(engine);
        overlay.Toggle(engine);
        Assert.Equal(0, overlay.Profile.Graph.Count);
        overlay.FrameStarted(0.3);
        Assert.Equal(0, overlay.Profile.Graph.Count);
    }

    [Fact]
    public void The_text_changes_only_when_new_figures_are_published()
    {
        var engine = new Engine();
        var overlay = new FrameOverlay();
        overlay.Toggle(engine);
        Assert.Equal("5", overlay.Text(new DrawCounts(5, 5, 5), capped: false).Value(5).ToString());
        // No frame has closed since the first call, so the row keeps 5 although the counts passed
        // are now 7.
        Assert.Equal("5", overlay.Text(new DrawCounts(7, 7, 7), capped: false).Value(5).ToString());

        // The first start is dropped as a partial frame. The next closes one of 0.3 s, which is
        // enough to publish, so the row moves to 7.
        overlay.FrameStarted(0);
        overlay.FrameStarted(0.3);
        var text = overlay.Text(new DrawCounts(7, 7, 7), capped: false);
        Assert.Equal("7", text.Value(5).ToString());
        Assert.Equal("300.0 ms, max 300.0", text.Value(0).ToString());
    }
}
