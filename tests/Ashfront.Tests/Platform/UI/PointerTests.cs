/*
 * Runs the pointer through engine frames and checks which button, if any, gets the hover look, the
 * pressed look or the tap. The tests build canvases and buttons with UiTestRig, move or press the
 * pointer in canvas units, then read the buttons' flags, rig.Taps and Ui.PointerOverUi. A click is
 * two frames, one with the pointer down and one with it up, and the tap is recorded on the second.
 * rig.Taps keeps growing within a test, so later asserts look at the whole list, its count or its
 * last entry.
 */
using System.Numerics;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Platform.UI;

public class PointerTests
{
    /// <summary>
    /// Centre of a default 100 by 50 button placed at (0, 0). Buttons stacked at that same place
    /// are hit by it too, which lets the stacking tests reuse one point.
    /// </summary>
    private static readonly Vector2 OnFirst = new(50, 25);

    [Fact]
    public void A_press_and_release_over_the_same_button_taps_it_once_with_hover_and_pressed_looks()
    {
        var rig = new UiTestRig();
        var button = rig.AddButton(rig.AddCanvas("menu"), "OnPlay", 0, 0);

        rig.PointAt(OnFirst);
        Assert.True(button.IsHovered);
        Assert.True(rig.Engine.Ui.PointerOverUi);

        rig.Press(OnFirst);
        Assert.True(button.IsPressed);
        Assert.Empty(rig.Taps);

        rig.Release(OnFirst);
        Assert.Equal(new[] { "OnPlay" }, rig.Taps);
        Assert.False(button.IsPressed);

        // A point off the button: hover must end, and the canvas alone must not count as UI under
        // the pointer.
        rig.PointAt(new Vector2(600, 600));
        Assert.False(button.IsHovered);
        Assert.False(rig.Engine.Ui.PointerOverUi);
    }

    [Fact]
    public void Pressing_one_button_and_releasing_over_another_taps_neither()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("menu");
        var first = rig.AddButton(canvas, "OnFirst", 0, 0);
        rig.AddButton(canvas, "OnSecond", 200, 0);

        rig.Press(OnFirst);
        // The second button spans x 200 to 300 and y 0 to 50, so this is its centre. Dragging
        // there with the pointer still down must already drop the first button's pressed look,
        // before the release.
        rig.PointAt(new Vector2(250, 25));
        Assert.False(first.IsPressed);
        rig.Release(new Vector2(250, 25));

        Assert.Empty(rig.Taps);
    }

    [Fact]
    public void Pressing_outside_and_releasing_over_a_button_does_not_tap()
    {
        var rig = new UiTestRig();
        rig.AddButton(rig.AddCanvas("menu"), "OnPlay", 0, 0);

        rig.Press(new Vector2(600, 600));
        rig.Release(OnFirst);

        Assert.Empty(rig.Taps);
    }

    [Fact]
    public void The_later_sibling_and_the_higher_canvas_are_on_top()
    {
        var rig = new UiTestRig();
        var low = rig.AddCanvas("low", sortOrder: 5);
        rig.AddButton(low, "OnLowFirst", 0, 0);
        // Same place and size as the button before it, so only sibling order can decide which of
        // the two is tapped.
        rig.AddButton(low, "OnLowSecond", 0, 0);
        rig.Click(OnFirst);
        Assert.Equal(new[] { "OnLowSecond" }, rig.Taps);

        // Added later but sorted above: sort order decides, not arrival.
        var high = rig.AddCanvas("high", sortOrder: 10);
        rig.AddButton(high, "OnHigh", 0, 0);
        rig.Click(OnFirst);
        Assert.Equal("OnHigh", rig.Taps[^1]);

        // Changing the order on a live canvas must take effect at the next click: 0 is now below
        // the low canvas's 5.
        high.SortOrder = 0;
        rig.Click(OnFirst);
        Assert.Equal("OnLowSecond", rig.Taps[^1]);
    }

    [Fact]
    public void A_canvas_inside_another_canvas_tree_takes_the_pointer_by_its_own_sort_order()
    {
        var rig = new UiTestRig();
        var outer = rig.AddCanvas("outer", sortOrder: 5);
        // Created inactive so that the canvas already has its sort order when it is activated. As
        // a child of the outer canvas it would follow that tree's order if its own number (1, then
        // 9, against 5) were ignored.
        var innerObject = rig.Engine.CreateObject("inner", outer.SceneObject, active: false);
        var inner = innerObject.Add<Canvas>();
        inner.SortOrder = 1;
        innerObject.Activate();
        rig.AddButton(inner, "OnInner", 0, 0);
        rig.AddButton(outer, "OnOuter", 0, 0);

        rig.Click(OnFirst);
        Assert.Equal(new[] { "OnOuter" }, rig.Taps);

        inner.SortOrder = 9;
        rig.Click(OnFirst);
        Assert.Equal("OnInner", rig.Taps[^1]);
    }

    [Fact]
    public void A_raycast_graphic_on_top_blocks_the_button_beneath_and_a_child_graphic_taps_its_button()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("menu");
        var button = rig.AddButton(canvas, "OnPlay", 0, 0);
        // The icon is stretched over the button as its child, so its image lies on top. The tap
        // must still reach the button above it in the tree.
        var icon = rig.AddPanel(button, "icon").Add<Image>();

        rig.Click(OnFirst);
        Assert.Equal(new[] { "OnPlay" }, rig.Taps);

        var blocker = rig.AddPanel(canvas, "blocker");
        // A fully transparent image still takes the pointer: colour alpha does not open it, unlike
        // a CanvasGroup whose alpha is 0. The tap count therefore stays at one while the pointer
        // still counts as over UI.
        blocker.Add<Image>().Color = Ashfront.Platform.Mathematics.Color.Clear;
        rig.Click(OnFirst);
        Assert.Single(rig.Taps);
        Assert.True(rig.Engine.Ui.PointerOverUi);

        // With both the blocker and the icon opened, the button's own image is what is left to
        // hit, giving the second tap.
        blocker.Get<Image>()!.TakesPointer = false;
        icon.TakesPointer = false;
        rig.Click(OnFirst);
        Assert.Equal(2, rig.Taps.Count);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("not blocking")]
    [InlineData("alpha 0")]
    [InlineData("inactive")]
    public void A_hidden_or_open_subtree_on_top_lets_the_pointer_through(string state)
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("menu");
        rig.AddButton(canvas, "OnBeneath", 0, 0);
        var overlay = rig.AddPanel(canvas, "overlay");
        overlay.Add<Image>();
        // The button sits inside the overlay, so the group has to open both the overlay's own
        // image and this child for a click to reach the button beneath.
        rig.AddButton(overlay.Get<UIRect>()!, "OnOverlay", 0, 0);
        var group = overlay.Add<CanvasGroup>();

        rig.Click(OnFirst);
        Assert.Equal(new[] { "OnOverlay" }, rig.Taps);

        // Each case changes one thing only, so a failure points at a single rule. The "inactive"
        // state is handled by the default branch.
        switch (state)
        {
            case "not interactable": group.Interactable = false; break;
            case "not blocking": group.TakesPointer = false; break;
            case "alpha 0": group.Alpha = 0; break;
            default: overlay.Deactivate(); break;
        }
        rig.Click(OnFirst);
        Assert.Equal(new[] { "OnOverlay", "OnBeneath" }, rig.Taps);
    }

    [Fact]
    public void A_button_that_is_not_interactable_blocks_but_does_not_tap_or_hover()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("menu");
        rig.AddButton(canvas, "OnBeneath", 0, 0);
        var locked = rig.AddButton(canvas, "OnLocked", 0, 0);
        // Unlike a CanvasGroup that is not interactable, a button switched off by itself still
        // stops the pointer, so the button beneath gets no tap either.
        locked.Interactable = false;

        rig.Click(OnFirst);

        Assert.Empty(rig.Taps);
        Assert.False(locked.IsHovered);
        Assert.True(rig.Engine.Ui.PointerOverUi);
    }

    [Fact]
    public void Tapping_a_toggle_flips_it_before_the_handler_runs()
    {
        var rig = new UiTestRig();
        var button = rig.AddButton(rig.AddCanvas("settings"), "OnSound", 0, 0);
        var toggle = button.SceneObject.Add<Toggle>();
        var seen = new List<bool>();
        toggle.ValueChanged += seen.Add;
        // Both listeners write to one list, so it shows their order. Each click adds the new value
        // from ValueChanged and then what the handler reads; a handler that ran before the flip
        // would add the old value instead.
        button.OnTap("OnSound", () => seen.Add(toggle.IsOn));

        rig.Click(OnFirst);
        rig.Click(OnFirst);

        Assert.Equal(new[] { true, true, false, false }, seen);
    }

    [Fact]
    public void A_handler_that_closes_its_canvas_does_not_break_the_frame()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("popup");
        var close = rig.AddButton(canvas, "OnClose", 0, 0);
        // The canvas is destroyed from inside the tap, while that frame's pointer handling is
        // still running. The second click then lands where the button used to be and must find
        // nothing.
        close.OnTap("OnClose", () => canvas.SceneObject.Destroy());

        rig.Click(OnFirst);
        rig.Click(OnFirst);

        Assert.False(canvas.IsAlive);
        Assert.Empty(rig.Engine.Ui.Canvases);
        Assert.False(rig.Engine.Ui.PointerOverUi);
    }

    [Fact]
    public void A_captured_cursor_clicks_are_shots_not_taps_unless_automation_asks()
    {
        var rig = new UiTestRig();
        rig.AddButton(rig.AddCanvas("hud"), "OnPause", 0, 0);
        // With the cursor locked the UI ignores the pointer altogether: no tap, and PointerOverUi
        // stays false although the point is on a button.
        rig.Engine.Input.CursorLocked = true;

        rig.Click(OnFirst);
        Assert.Empty(rig.Taps);
        Assert.False(rig.Engine.Ui.PointerOverUi);

        rig.Engine.Ui.PointerWhileCursorLocked = true;
        rig.Click(OnFirst);
        Assert.Equal(new[] { "OnPause" }, rig.Taps);
    }

    [Fact]
    public void Pointer_and_key_handling_do_not_allocate_once_warm()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("menu");
        int taps = 0;
        for (int i = 0; i < 10; i++)
        {
            var button = rig.AddButton(canvas, "OnItem", 110 * i, 0);
            button.OnTap("OnItem", () => taps++);
            rig.AddPanel(button, "label").Add<Text>().Value = "item";
        }
        // Warm-up for one click and one key press, so that first-use allocations fall outside the
        // measurement. Buttons are 110 apart and 100 wide; the sixth spans 550 to 650, so x 555
        // hits it and makes the first tap.
        rig.Click(new Vector2(555, 25));
        rig.PressKey(Ashfront.Platform.Input.Key.Right);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            // Walks over the ten buttons twice, hitting each 55 units from its left edge. These 20
            // taps and the warm-up one make the 21 expected below, which also proves that the
            // measured clicks really did reach handlers.
            rig.Click(new Vector2(55 + 110 * (i % 10), 25));
            rig.PressKey(Ashfront.Platform.Input.Key.Right);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(21, taps);
        Assert.Equal(0, allocated);
    }
}
