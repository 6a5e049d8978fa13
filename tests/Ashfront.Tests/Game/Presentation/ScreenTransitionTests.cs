using Ashfront.Game.Core;
using Ashfront.Game.Menus.Main;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Input;
using Ashfront.Platform.UI;
using Ashfront.Tests.Game.Menus;

namespace Ashfront.Tests.Game.Presentation;

/// <summary>Screens tween in and panels out, and no click or key is eaten or held back by a fade.</summary>
public class ScreenTransitionTests
{
    private static (MenuRig Rig, ScreenTransition Stats) Menu()
    {
        var rig = new MenuRig();
        return (rig, rig.Screen<MainMenu>(SCREEN_NAME.MAIN_MENU).StatsPanel!);
    }

    private static float Alpha(ScreenTransition t) => t.SceneObject.Get<CanvasGroup>()!.Alpha;

    [Fact]
    public void A_panel_coming_in_takes_a_tap_on_its_first_frame_and_is_whole_once_its_fade_is_done()
    {
        var (rig, stats) = Menu();
        using var _ = rig;

        rig.Tap("OnStatsButton");

        Assert.InRange(Alpha(stats), ScreenTransition.StartAlpha, 0.99f);
        Assert.NotNull(rig.Engine.Ui.FindTappable("OnStatsBackButton", null));
        rig.Host.Run(ScreenTransition.InSeconds + 0.1f);
        Assert.Equal(1f, Alpha(stats));
    }

    [Fact]
    public void A_panel_going_out_lets_go_of_the_input_at_once_so_the_next_click_and_key_reach_the_screen_beneath()
    {
        var (rig, stats) = Menu();
        using var _ = rig;
        rig.Tap("OnStatsButton");
        rig.Host.Run(0.5f);

        rig.Tap("OnStatsBackButton");

        Assert.True(stats.IsClosing && stats.SceneObject.IsActive);
        Assert.Null(rig.Engine.Ui.FindTappable("OnStatsBackButton", null));
        Assert.NotNull(rig.Engine.Ui.FindTappable("OnPlayButton", null));
        rig.PressKey(Key.Escape);
        Assert.True(rig.Screen<MainMenu>(SCREEN_NAME.MAIN_MENU).QuitQuestion!.SceneObject.IsActive);
        rig.Host.Run(ScreenTransition.OutSeconds + 0.1f);
        Assert.False(stats.SceneObject.IsActive);
    }

    [Fact]
    public void Opening_a_panel_again_during_its_fade_out_keeps_it_open()
    {
        var (rig, stats) = Menu();
        using var _ = rig;
        rig.Tap("OnStatsButton");
        rig.Host.Run(0.5f);
        rig.Tap("OnStatsBackButton");

        rig.PressKey(Key.T);
        rig.Host.Run(0.5f);

        Assert.True(stats.IsOpen);
        Assert.Equal(1f, Alpha(stats));
        Assert.NotNull(rig.Engine.Ui.FindTappable("OnStatsBackButton", null));
    }
}
