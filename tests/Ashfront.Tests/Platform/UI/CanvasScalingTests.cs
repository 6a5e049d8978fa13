/*
 * Checks the geometry of the UI: a canvas always 720 units high whose width follows the window,
 * and the rectangles laid out inside it. The first tests call the static conversions on UiSystem
 * directly, while the rest build objects through UiTestRig and read their resolved CanvasRect.
 */
using System.Numerics;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Platform.UI;

public class CanvasScalingTests
{
    /// <summary>
    /// The scale is window height over 720, and the canvas width is 720 times the aspect: 1024 ×
    /// 768 gives 720 × 1024 / 768 = 960 at scale 1.0667. A window of no size falls back to 1280 ×
    /// 720 at scale 1, which avoids dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 1)]
    [InlineData(1920, 1080, 1280, 1.5)]
    [InlineData(2560, 1080, 1706.6667, 1.5)]
    [InlineData(1024, 768, 960, 1.0666667)]
    [InlineData(0, 0, 1280, 1)]
    public void Canvas_is_720_tall_and_as_wide_as_the_window_aspect(int width, int height, float canvasWidth, float scale)
    {
        var size = UiSystem.CanvasSizeFor(width, height);
        Assert.Equal(canvasWidth, size.X, 3);
        Assert.Equal(720f, size.Y);
        Assert.Equal(scale, UiSystem.ScaleFor(width, height), 5);
    }

    [Theory]
    [InlineData(1920, 1080, 960, 540, 640, 360)]
    [InlineData(2560, 1080, 2560, 1080, 1706.6667, 720)]
    [InlineData(1280, 720, 13, 700, 13, 700)]
    public void Window_and_canvas_points_map_both_ways(int width, int height, float px, float py, float cx, float cy)
    {
        var canvas = UiSystem.WindowToCanvas(new Vector2(px, py), width, height);
        Assert.Equal(cx, canvas.X, 3);
        Assert.Equal(cy, canvas.Y, 3);
        var back = UiSystem.CanvasToWindow(canvas, width, height);
        Assert.Equal(px, back.X, 2);
        Assert.Equal(py, back.Y, 2);
    }

    [Fact]
    public void Elements_anchored_right_follow_the_wide_canvas_and_centred_ones_stay_centred()
    {
        var rig = new UiTestRig(2560, 1080);
        var canvas = rig.AddCanvas("hud");
        var corner = rig.Engine.CreateObject("corner", canvas.SceneObject).Add<UIRect>()
            .Anchor(new Vector2(1, 0), new Vector2(100, 40), new Vector2(-10, 10));
        var middle = rig.Engine.CreateObject("middle", canvas.SceneObject).Add<UIRect>()
            .Anchor(new Vector2(0.5f, 0.5f), new Vector2(200, 100));

        float width = rig.Engine.Ui.CanvasSize.X;
        // Anchored to the right edge, 100 wide and moved 10 inwards, the left side lies at width -
        // 100 - 10. Its right side is then 10 units from the edge, which at scale 1.5 is the 15
        // window pixels checked below.
        Assert.Equal(width - 110, corner.CanvasRect.X, 3);
        Assert.Equal(10, corner.CanvasRect.Y, 3);
        Assert.Equal(width / 2, middle.CanvasRect.Center.X, 3);
        Assert.Equal(360, middle.CanvasRect.Center.Y, 3);
        var cornerTopRight = rig.Engine.Ui.CanvasToWindow(new Vector2(corner.CanvasRect.X + 100, corner.CanvasRect.Y));
        Assert.Equal(2560 - 15, cornerTopRight.X, 2);
        Assert.Equal(15, cornerTopRight.Y, 2);
    }

    [Fact]
    public void The_canvas_object_covers_the_canvas_and_plain_objects_pass_their_parent_space_through()
    {
        var rig = new UiTestRig(1920, 1080);
        var canvas = rig.AddCanvas("menu");
        // The canvas object's own rectangle asks for 10 × 10, but it must be overruled and cover
        // the whole canvas.
        canvas.SceneObject.Add<UIRect>().Anchor(Vector2.Zero, new Vector2(10, 10));
        // This object has no UIRect, so the child stretches within the canvas: 20 off each side
        // leaves 1240 × 680.
        var group = rig.Engine.CreateObject("group", canvas.SceneObject);
        var child = rig.Engine.CreateObject("child", group).Add<UIRect>().Stretch(20);

        Assert.Equal(new UiRectangle(20, 20, 1240, 680), child.CanvasRect);
        Assert.Equal(new UiRectangle(0, 0, 1280, 720), canvas.SceneObject.Get<UIRect>()!.CanvasRect);
    }

    [Fact]
    public void Local_scale_scales_about_the_pivot_through_the_parent_chain()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("menu");
        var panel = rig.AddPanel(canvas, "panel");
        // Halved about its centre (640, 360), the full-canvas panel becomes 640 × 360 at (320,
        // 180). The child inherits the scale, so its 100 units become 50 from the panel's new
        // corner.
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var child = rig.Engine.CreateObject("child", panel).Add<UIRect>().Anchor(Vector2.Zero, new Vector2(100, 100));

        Assert.Equal(new UiRectangle(320, 180, 640, 360), panel.Get<UIRect>()!.CanvasRect);
        Assert.Equal(new UiRectangle(320, 180, 50, 50), child.CanvasRect);
    }
}
