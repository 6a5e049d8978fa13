/*
 * Drives ScreenTransition through menu taps and watches, while a fade runs, the CanvasGroup's
 * alpha, the open and closing flags, and which buttons would take a click. The first tests use the
 * stats panel; a theory then repeats the open, close and reopen cycle for the rows of Screens; the
 * last two follow the briefing card's scale and its way out into loading. Transition finds the
 * component for a screen's name, TapAll plays a route of taps, and Tappable lists what can be
 * clicked at that moment.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Menus.Main;
using Ashfront.Game.Menus.Stats;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Input;
using Ashfront.Platform.UI;
using Ashfront.Tests.Game.Core.Hud;
using Ashfront.Tests.Game.Menus;
using Ashfront.Tests.Platform.Input;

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

        // The tap includes a frame, so the fade has begun but must not be whole yet, and the
        // panel's own button has to be tappable already.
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

        // Closing switches the panel off at once while IsClosing stays true for the fade, so what
        // is still drawn must no longer own a button.
        Assert.True(stats.IsClosing && !stats.SceneObject.IsSwitchedOn);
        Assert.Null(rig.Engine.Ui.FindTappable("OnStatsBackButton", null));
        Assert.NotNull(rig.Engine.Ui.FindTappable("OnPlayButton", null));
        // Escape is pressed while the panel is still fading: it has to reach the main menu, which
        // answers with its quit question.
        rig.PressKey(Key.Escape);
        Assert.True(rig.Screen<MainMenu>(SCREEN_NAME.MAIN_MENU).QuitQuestion!.SceneObject.IsActive);
        rig.Host.Run(ScreenTransition.OutSeconds + 0.1f);
        Assert.False(stats.SceneObject.IsActive || stats.IsClosing);
    }

    [Fact]
    public void Opening_a_panel_again_during_its_fade_out_keeps_it_open()
    {
        var (rig, stats) = Menu();
        using var _ = rig;
        rig.Tap("OnStatsButton");
        rig.Host.Run(0.5f);
        rig.Tap("OnStatsBackButton");

        // T opens the stats panel by key while its fade out is still running. The half second that
        // follows gives a fade out that was not cancelled time to switch the panel off again.
        rig.PressKey(Key.T);
        rig.Host.Run(0.5f);

        Assert.True(stats.IsOpen);
        Assert.Equal(1f, Alpha(stats));
        Assert.NotNull(rig.Engine.Ui.FindTappable("OnStatsBackButton", null));
    }

    /// <summary>
    /// Each row: the taps that open a screen or panel, the taps that close it, a button of what is beneath or takes
    /// its place, and the taps that open it again from there.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Screens => new()
    {
        { MenuStatsPanel.Name, "OnStatsButton", "OnStatsBackButton", "OnPlayButton", "OnStatsButton" },
        { nameof(SCREEN_NAME.MODE_SELECTION), "OnPlayButton", "OnCloseButton", "OnSettingsButton", "OnPlayButton" },
        { nameof(SCREEN_NAME.SETTINGS), "OnSettingsButton", "OnBackButton", "OnPlayButton", "OnSettingsButton" },
        { nameof(SCREEN_NAME.LEVEL_SELECTION), "OnPlayButton OnZombieMissionsButtons", "OnBackButton", "OnPlayButton", "OnPlayButton OnZombieMissionsButtons" },
        { nameof(SCREEN_NAME.SELECTION_MENU), "OnPlayButton OnTDMButtons", "OnBackButton", "OnPlayButton", "OnPlayButton OnTDMButtons" },
        { nameof(SCREEN_NAME.MAIN_MENU), "", "OnPlayButton OnZombieMissionsButtons", "OnChapter1Button", "OnBackButton" },
        { Briefing, ToBriefing, "OnCloseButton", "OnGunNextButton", "OnStartMissionButton" },
        // A gun the player cannot afford: the armory's message box.
        { "Dialogue", "OnPlayButton OnTDMButtons OnGunNextButton OnBuyButton", "OnCloseDialogueButton", "OnBuyButton", "OnBuyButton" },
    };

    private const string Briefing = "LevelDescription";
    /// <summary>
    /// The route from the main menu to the briefing: mode selection, chapter 1, level 1 and then
    /// the armory, whose start button opens the briefing over it. That is why closing the briefing
    /// uncovers OnGunNextButton, and why OnStartMissionButton alone opens it again.
    /// </summary>
    private const string ToBriefing = "OnPlayButton OnZombieMissionsButtons OnChapter1Button OnLevelButton:1 OnPlayButton OnStartMissionButton";

    /// <summary>
    /// Runs two rounds on one rig. The first closes the screen and lets the fade finish; the second
    /// opens it again halfway through the fade out. The main menu's row has no opening taps, since
    /// that screen is up from the start, and its closing route passes through mode selection before
    /// it leaves.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_closed_is_off_at_once_lets_go_of_the_input_as_it_fades_and_stays_open_if_opened_again_mid_fade(
        string screen, string opens, string closes, string beneath, string reopens)
    {
        using var rig = new MenuRig();
        var transition = Transition(rig, screen);
        TapAll(rig, opens);
        rig.Host.Run(0.5f);

        TapAll(rig, closes);

        Assert.False(transition.SceneObject.IsSwitchedOn);
        Assert.True(transition.IsClosing);
        Assert.DoesNotContain(Tappable(rig), b => b.Transform.IsChildOf(transition.Transform));
        rig.Host.Run(ScreenTransition.OutSeconds / 2);
        Assert.InRange(Alpha(transition), 0.01f, 0.99f);
        Assert.NotNull(rig.Engine.Ui.FindTappable(beneath, null));
        rig.Host.Run(ScreenTransition.OutSeconds);
        Assert.False(transition.IsClosing || transition.SceneObject.IsActive);
        // The alpha is put back to 1 once the fade out is done, so a closed screen does not keep
        // the faded value.
        Assert.Equal(1f, Alpha(transition));

        TapAll(rig, reopens);
        rig.Host.Run(0.5f);
        TapAll(rig, closes);
        rig.Host.Run(ScreenTransition.OutSeconds / 2);
        float midFade = Alpha(transition);
        TapAll(rig, reopens);

        Assert.True(transition.IsOpen && !transition.IsClosing);
        // Reopening may not make the screen jump darker. If the fade was still above StartAlpha,
        // the alpha may fall back to StartAlpha; if it was already below, it may not drop under
        // the value it had reached.
        Assert.True(Alpha(transition) >= MathF.Min(midFade, ScreenTransition.StartAlpha));
        // Waiting for both durations together lets a fade out left over from the close run to its
        // end, so it would show here as a closed screen.
        rig.Host.Run(ScreenTransition.OutSeconds + ScreenTransition.InSeconds);
        Assert.True(transition.IsOpen);
        Assert.Equal(1f, Alpha(transition));
        Assert.Contains(Tappable(rig), b => b.Transform.IsChildOf(transition.Transform));
    }

    [Fact]
    public void The_briefing_card_grows_into_place_and_sinks_back_and_a_click_as_it_opens_lands_where_its_button_rests()
    {
        using var rig = new MenuRig();
        var briefing = Transition(rig, Briefing);
        var card = briefing.SceneObject.FindChild("Card")!.Transform;
        TapAll(rig, ToBriefing);

        Assert.InRange(card.LocalScale.X, ScreenTransition.CardStartScale, 0.999f);
        rig.Host.Run(ScreenTransition.InSeconds + 0.1f);
        Assert.Equal(Vector3.One, card.LocalScale);
        // The button's place is measured with the card at full size; the later click uses this
        // point, though the card is then still smaller.
        var back = rig.Engine.Ui.CenterInWindow(rig.Engine.Ui.FindTappable("OnCloseButton", null)!);
        rig.Tap("OnCloseButton");
        rig.Host.Run(ScreenTransition.OutSeconds / 2);
        Assert.InRange(card.LocalScale.X, ScreenTransition.CardEndScale + 0.001f, 0.999f);
        rig.Host.Run(ScreenTransition.OutSeconds);
        Assert.Equal(Vector3.One, card.LocalScale);

        rig.Tap("OnStartMissionButton");
        var pointer = new HeldDevices { Pointer = back };
        // From here a held pointer replaces the rig's taps, because a tap finds its button by name
        // and would not test where the click lands. One frame holds the button down and the next
        // releases it.
        rig.Engine.InputSource = pointer;
        pointer.PointerDown = true;
        rig.Host.Step();
        pointer.PointerDown = false;
        rig.Host.Step();

        // Guards the test itself: with the card already at full size, the click would prove
        // nothing about opening.
        Assert.True(card.LocalScale.X < 1f, "the click came after the card had grown");
        Assert.False(briefing.SceneObject.IsSwitchedOn);
        Assert.Equal(SCREEN_NAME.SELECTION_MENU, rig.UI.CurrentScreen);
    }

    [Fact]
    public void Starting_from_the_briefing_loads_at_the_press_and_fades_the_briefing_out_with_the_armory()
    {
        using var rig = new MenuRig();
        // A level whose parts are already made would load within the frame's budget, on the press's own frame.
        rig.Engine.Scenes.OneLoadStepPerFrame = true;
        var briefing = Transition(rig, Briefing);
        TapAll(rig, ToBriefing);
        // The goal is typed before its start button shows.
        rig.Host.Run(2.5f);

        rig.Tap("OnStartButton");

        Assert.Equal(SCREEN_NAME.LOADING, rig.UI.CurrentScreen);
        Assert.False(briefing.IsOpen);
        Assert.DoesNotContain(Tappable(rig), b => b.Transform.IsChildOf(briefing.Transform));
        // The level's scene replaces the menu a few frames on; until then the briefing goes out as the armory does.
        rig.Host.Step();
        Assert.True(briefing.IsClosing);
        Assert.InRange(Alpha(briefing), 0.01f, 0.99f);
    }

    // Other parts are called "Stats" too; the main menu holds the panel's own.
    private static ScreenTransition Transition(MenuRig rig, string screen) => screen == MenuStatsPanel.Name
        ? rig.Screen<MainMenu>(SCREEN_NAME.MAIN_MENU).StatsPanel!
        : CanvasSearch.TryFind(rig.Engine, screen)?.Get<ScreenTransition>() ?? throw new InvalidOperationException($"No {screen} with a transition");

    /// <summary>
    /// Taps are separated by spaces and may carry an argument after a colon: "OnLevelButton:1" taps
    /// OnLevelButton with "1". An empty route taps nothing, because empty entries are removed.
    /// </summary>
    private static void TapAll(MenuRig rig, string taps)
    {
        foreach (var tap in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = tap.Split(':');
            rig.Tap(parts[0], parts.Length > 1 ? parts[1] : null);
        }
    }

    private static List<Button> Tappable(MenuRig rig)
    {
        var buttons = new List<Button>();
        rig.Engine.Ui.CollectTappable(buttons);
        return buttons;
    }
}
