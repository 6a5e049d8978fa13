/*
 * Checks the desktop backend's small mapping functions against fixed values: canvas to window
 * pixels and back, frame rate caps, sound pan, mouse deltas and the check for a display. Nothing
 * here opens a window, since each test calls a static function and compares its result. The
 * display test is the exception to that plainness, because it rewrites environment variables that
 * the whole process shares.
 */
using System.Numerics;
using Ashfront.Backend;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.App.Backend;

/// <summary>
/// The collection keeps these tests from running in parallel with others in the same group, which
/// matters because one of them changes process-wide variables.
/// </summary>
[Collection(ProcessEnvironmentGroup.Name)]
public class WindowMappingTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void Drawing_lands_where_the_ui_reads_clicks(int width, int height)
    {
        var viewport = CanvasViewport.ForWindow(width, height);
        // Both corners, the centre and an uneven point make the round trip. The 800x600 and
        // 2560x1080 windows differ in proportion from 1280x720, so a mapping that assumes 16:9
        // fails there.
        foreach (var canvasPoint in new[] { Vector2.Zero, new Vector2(640, 360), new Vector2(1280, 720), new Vector2(37, 611) })
        {
            var pixel = viewport.CanvasToWindow(canvasPoint);
            var back = UiSystem.WindowToCanvas(pixel, width, height);
            Assert.True(Vector2.Distance(back, canvasPoint) < 1e-3f, $"{width}x{height}: {canvasPoint} -> {pixel} -> {back}");
        }
    }

    /// <summary>
    /// 999 is the highest target passed through; zero, negative targets and 1000 upwards all give
    /// 0, which raylib takes as no cap.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(60, 60)]
    [InlineData(144, 144)]
    [InlineData(999, 999)]
    [InlineData(1000, 0)]
    [InlineData(int.MaxValue, 0)]
    public void Frame_rate_targets_map_to_raylib_caps(int target, int cap) => Assert.Equal(cap, WindowHost.FrameCap(target));

    /// <summary>
    /// The expected values fit (1 - pan) / 2 held to 0..1: pan -1 gives 1, and pan 5 would give -2
    /// but stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 1f)]
    [InlineData(5f, 0f)]
    public void Pan_maps_right_to_raylib_right(float pan, float expected) => Assert.Equal(expected, RaylibAudioBackend.ToRaylibPan(pan), 4);

    [Fact]
    public void Mouse_jumps_are_clamped()
    {
        Assert.Equal(new Vector2(12, -7), RaylibInputSource.ClampDelta(new Vector2(12, -7)));
        // Each axis is limited separately and keeps its sign.
        Assert.Equal(new Vector2(RaylibInputSource.MaxDeltaPerFrame, -RaylibInputSource.MaxDeltaPerFrame),
            RaylibInputSource.ClampDelta(new Vector2(5000, -9000)));
    }

    [Fact]
    public void Window_needs_a_display_variable_naming_a_server_that_answers()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Assert.False(WindowHost.DisplayAvailable());
            Environment.SetEnvironmentVariable("DISPLAY", ":4711");
            Assert.False(WindowHost.DisplayAvailable());
            Environment.SetEnvironmentVariable("DISPLAY", "127.0.0.1:4711");
            Assert.False(WindowHost.DisplayAvailable());
            // DISPLAY still names the server that does not answer, so the Wayland variable alone
            // must turn the result to true.
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", "wayland-0");
            Assert.True(WindowHost.DisplayAvailable());
        }
        finally
        {
            // Restored even after a failed assertion; a saved null removes the variable again.
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }
}
