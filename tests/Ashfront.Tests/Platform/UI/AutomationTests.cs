/*
 * Checks how the UI finds a button for automation, by handler name and optional argument, and that
 * what it finds is what a real click would tap. The tests build canvases through UiTestRig, query
 * FindTappable, and in one case click the returned button's centre to close the loop.
 */
using System.Globalization;
using System.Numerics;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Platform.UI;

public class AutomationTests
{
    [Fact]
    public void Finds_the_button_by_handler_and_argument_and_a_click_at_its_centre_taps_it()
    {
        var rig = new UiTestRig(1920, 1080);
        var canvas = rig.AddCanvas("levels");
        for (int level = 1; level <= 3; level++)
            rig.AddButton(canvas, "OnLevelButton", 150 * level, 200, argument: level.ToString(CultureInfo.InvariantCulture));

        var third = rig.Engine.Ui.FindTappable("OnLevelButton", "3");
        Assert.NotNull(third);
        // The third button starts at (450, 200) and its centre lies (50, 25) further in. A window
        // 1080 high shows the 720-high canvas at 1.5 times, giving window pixel (750, 337.5).
        Assert.Equal(new Vector2((450 + 50) * 1.5f, (200 + 25) * 1.5f), rig.Engine.Ui.CenterInWindow(third!));
        // A null argument matches the handler whatever argument the button carries.
        Assert.NotNull(rig.Engine.Ui.FindTappable("OnLevelButton", null));
        Assert.Null(rig.Engine.Ui.FindTappable("OnLevelButton", "4"));
        Assert.Null(rig.Engine.Ui.FindTappable("OnShop", null));

        rig.ClickWindowPixel(rig.Engine.Ui.CenterInWindow(third!));
        Assert.Equal(new[] { "OnLevelButton 3" }, rig.Taps);
    }

    [Theory]
    [InlineData("inactive parent")]
    [InlineData("disabled button")]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    [InlineData("group alpha 0")]
    [InlineData("group lets the pointer through")]
    [InlineData("canvas inactive")]
    public void A_button_a_click_cannot_tap_is_not_found(string state)
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("menu");
        var panel = rig.AddPanel(canvas, "panel");
        var button = rig.AddButton(panel.Get<UIRect>()!, "OnPlay", 10, 10);
        // Found before the change, so the null at the end can only come from the state applied in
        // between.
        Assert.NotNull(rig.Engine.Ui.FindTappable("OnPlay", null));

        switch (state)
        {
            case "inactive parent": panel.Deactivate(); break;
            case "disabled button": button.IsSwitchedOn = false; break;
            case "not interactable": button.Interactable = false; break;
            case "group not interactable": panel.Add<CanvasGroup>().Interactable = false; break;
            // This group sits on the canvas, two levels above the button, so the search has to
            // look at all the ancestors and not just the parent.
            case "group alpha 0": canvas.SceneObject.Add<CanvasGroup>().Alpha = 0; break;
            case "group lets the pointer through": panel.Add<CanvasGroup>().TakesPointer = false; break;
            default: canvas.SceneObject.Deactivate(); break;
        }

        Assert.Null(rig.Engine.Ui.FindTappable("OnPlay", null));
    }

    [Fact]
    public void The_topmost_of_two_matching_buttons_is_found()
    {
        var rig = new UiTestRig();
        rig.AddButton(rig.AddCanvas("menu", sortOrder: 0), "OnBack", 0, 0);
        // The higher sort order decides here, as the two buttons do not overlap.
        var top = rig.AddButton(rig.AddCanvas("popup", sortOrder: 4), "OnBack", 500, 500);

        Assert.Same(top, rig.Engine.Ui.FindTappable("OnBack", null));
    }
}
