/*
 * Checks which image UiRenderer.RimFace picks for a button's rim: with Target set to the rounded
 * pill behind the hit area it is the pill, and for a button left as the rig made it, the image on
 * its own object.
 */
using Ashfront.Backend;
using Ashfront.Platform.UI;
using Ashfront.Tests.Platform.UI;

namespace Ashfront.Tests.App.Backend;

public class ButtonRimTests
{
    [Fact]
    public void A_rim_follows_the_rounded_face_a_clear_hit_area_tints_and_else_the_buttons_own_image()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var pill = rig.AddPanel(canvas, "Pill").Add<Image>();
        pill.CornerRadius = 30;
        var hitArea = rig.AddButton(pill, "OnEquip", 0, 0);
        var plain = rig.AddButton(canvas, "OnBack", 0, 100);
        hitArea.Target = pill;

        Assert.Same(pill, UiRenderer.RimFace(hitArea, hitArea.SceneObject.Get<Image>()));
        Assert.Same(plain.SceneObject.Get<Image>(), UiRenderer.RimFace(plain, plain.SceneObject.Get<Image>()));
    }
}
