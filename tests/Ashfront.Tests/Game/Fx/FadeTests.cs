/*
 * Steps a Fade frame by frame and checks the alpha it writes to its image and the moment it
 * switches its parent off. MakeFade builds a holder with an overlay below it and activates the
 * overlay last, which starts the fade and the switch-off delay together. Times therefore convert
 * to whole frames, 8 to the second.
 */
using Ashfront.Game.Fx;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Game.Fx;

public class FadeTests
{
    // With frames of 1/8 s and no fade speed the alpha falls by exactly 1/8 a frame.
    private const float Frame = 0.125f;

    private readonly Engine _engine = new();
    private readonly HeadlessHost _host;

    public FadeTests() => _host = new HeadlessHost(_engine, Frame);

    private (Fade Fade, SceneObject Parent) MakeFade(bool fade, float turnOff, bool parentIsOverlay = false)
    {
        var holder = _engine.CreateObject("Holder");
        // Created switched off so that the image, delay and parent are set before activation
        // starts the effect.
        var overlay = _engine.CreateObject("Overlay", holder, active: false);
        var f = overlay.Add<Fade>();
        f.img = overlay.Add<Image>();
        f.img.Color = Color.Red;
        f.FadeorNot = fade;
        f.TrunOffTime = turnOff;
        f.Parent = parentIsOverlay ? overlay : holder;
        _host.Step(1);
        overlay.Activate();
        return (f, f.Parent);
    }

    [Fact]
    public void The_fade_runs_past_transparency_down_to_minus_one_in_about_two_seconds()
    {
        // A switch-off after 100 s stays out of the way, so just the fade acts on the picture.
        var (fade, _) = MakeFade(fade: true, turnOff: 100f);
        var img = fade.img!;
        Assert.Equal(Color.White, img.Color);
        _host.Step(4);
        Assert.Equal(0.5f, img.Color.A, 4);
        _host.Step(4);
        Assert.Equal(0f, img.Color.A, 4);

        // Still running at alpha -0.5: it writes the picture (transparent) every frame.
        _host.Step(4);
        img.Color = Color.Red;
        _host.Step(1);
        Assert.Equal(Color.White.WithAlpha(0), img.Color);

        // Past -1 (17 frames, 2.1 s) it has stopped writing.
        _host.Step(4);
        img.Color = Color.Red;
        _host.Step(1);
        Assert.Equal(Color.Red, img.Color);
    }

    [Fact]
    public void Without_the_fade_the_picture_keeps_its_colour_until_the_parent_is_switched_off()
    {
        // 1 s is 8 frames: the parent is still on after 7 and off after the eighth, when the
        // colour is also reset to white.
        var (fade, parent) = MakeFade(fade: false, turnOff: 1f);
        _host.Step(7);
        Assert.Equal(Color.Red, fade.img!.Color);
        Assert.True(parent.IsSwitchedOn);
        _host.Step(1);
        Assert.False(parent.IsSwitchedOn);
        Assert.Equal(Color.White, fade.img.Color);
    }

    [Fact]
    public void A_short_switch_off_cuts_the_fade_and_reactivation_repeats_both_from_opaque()
    {
        // With the overlay as its own parent, switching off stops the fade too. After 4 frames the
        // alpha would be 0.5, yet the picture is back to opaque white.
        var (fade, overlay) = MakeFade(fade: true, turnOff: 0.5f, parentIsOverlay: true);
        _host.Step(4);
        Assert.False(overlay.IsSwitchedOn);
        Assert.Equal(Color.White, fade.img!.Color);

        overlay.Activate();
        Assert.Equal(Color.White, fade.img.Color);
        _host.Step(2);
        Assert.Equal(0.75f, fade.img.Color.A, 4);
        _host.Step(2);
        Assert.False(overlay.IsSwitchedOn);
    }

    [Fact]
    public void Fade_speed_adds_to_the_frame_time()
    {
        var (fade, _) = MakeFade(fade: true, turnOff: 100f);
        fade.FadeSpeed = 0.125f;
        // Each frame takes 0.125 + 0.125 off the alpha, so two frames go from 1 to 0.5.
        _host.Step(2);
        Assert.Equal(0.5f, fade.img!.Color.A, 4);
    }
}
