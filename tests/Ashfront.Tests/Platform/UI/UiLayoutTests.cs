/*
 * Checks that two ways of computing an element's place on the canvas agree: UiLayout, walked from
 * the root down one Enter at a time, and the element's own CanvasRect. The tree mixes corner
 * anchoring, stretching, partial anchors, an off-centre pivot, different scales and one object
 * without a UIRect. Both window shapes must give the same agreement.
 */
using System.Numerics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Platform.UI;

public class UiLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Walking_the_tree_top_down_lays_every_element_out_where_its_own_canvas_rect_says(int width, int height)
    {
        var rig = new UiTestRig(width, height);
        var canvas = rig.AddCanvas("hud");
        var panel = Element(rig, canvas.SceneObject, "panel", r => r.Anchor(new Vector2(1, 0), new Vector2(300, 200), new Vector2(-20, 20)), scale: 1.5f);
        // An object without a UIRect in the middle of the chain. It is entered with null below and
        // must pass its parent's rectangle on unchanged, so that the row is still laid out against
        // the panel.
        var plain = rig.Engine.CreateObject("no rect", panel);
        var row = Element(rig, plain, "row", r => r.Stretch(10), scale: 0.5f);
        var icon = Element(rig, row, "icon", r => r.Anchor(new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(8, 0)), scale: 2f);
        var label = Element(rig, icon, "label", r =>
        {
            r.AnchorMin = new Vector2(0.25f, 0);
            r.AnchorMax = new Vector2(1, 1);
            r.Pivot = new Vector2(0, 1);
            r.Size = new Vector2(12, -4);
            r.Position = new Vector2(3, -2);
        }, scale: 1f);

        var root = UiLayout.Root(rig.Engine.Ui);
        Assert.Equal(new UiRectangle(Vector2.Zero, rig.Engine.Ui.CanvasSize), root.CanvasRect);
        // Each space is derived from the one before it, so the Enter calls must follow the parent
        // chain without skipping a level.
        var panelSpace = root.Enter(panel.Get<UIRect>());
        var plainSpace = panelSpace.Enter(null);
        var rowSpace = plainSpace.Enter(row.Get<UIRect>());
        var iconSpace = rowSpace.Enter(icon.Get<UIRect>());
        var labelSpace = iconSpace.Enter(label.Get<UIRect>());

        AssertClose(panel.Get<UIRect>()!.CanvasRect, panelSpace.CanvasRect);
        AssertClose(panel.Get<UIRect>()!.CanvasRect, plainSpace.CanvasRect);
        AssertClose(row.Get<UIRect>()!.CanvasRect, rowSpace.CanvasRect);
        AssertClose(icon.Get<UIRect>()!.CanvasRect, iconSpace.CanvasRect);
        var labelRect = label.Get<UIRect>()!.CanvasRect;
        AssertClose(labelRect, labelSpace.CanvasRect);
        // CanvasPoint takes a fraction of the element's size. (0, 1) is the label's pivot, so it
        // must land at the rectangle's position plus its full height.
        var pivot = labelSpace.CanvasPoint(new Vector2(0, 1));
        Assert.True(Vector2.Distance(labelRect.Position + new Vector2(0, 1) * labelRect.Size, pivot) < 1e-3f);
    }

    private static SceneObject Element(UiTestRig rig, SceneObject parent, string name, Action<UIRect> place, float scale)
    {
        var obj = rig.Engine.CreateObject(name, parent);
        place(obj.Add<UIRect>());
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        return obj;
    }

    /// <summary>
    /// Compares within a thousandth of a canvas unit, since the two computations may round
    /// differently through the nested scales.
    /// </summary>
    private static void AssertClose(UiRectangle expected, UiRectangle actual)
    {
        Assert.True(Vector2.Distance(expected.Position, actual.Position) < 1e-3f, $"{expected} != {actual}");
        Assert.True(Vector2.Distance(expected.Size, actual.Size) < 1e-3f, $"{expected} != {actual}");
    }
}
