/*
 * Drives the menu by arrows, Enter and Escape and checks focus, selection and the way back from
 * each screen. Rig stores the progress and cash before the menu starts, and taps then lead quickly
 * to the screen under test. The theories spell such a route as text: spaces part the taps and a
 * colon parts a handler from its argument. The last one searches the whole screen by arrows to
 * find buttons that focus can't reach.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Fx;
using Ashfront.Game.Menus.Levels;
using Ashfront.Game.Menus.Main;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Game.Menus;

/// <summary>The menu scene driven by keys alone: the arrows over the level grid, Enter, and what Escape means on each screen.</summary>
public class MenuKeysTests
{
    /// <summary>
    /// By default only the first zombie level is open and there is no cash, so the purchase tried
    /// in the shop rows ends in a message.
    /// </summary>
    private static MenuRig Rig(int zombieProgress = 1, int cash = 0) => new(engine =>
    {
        engine.Prefs.SetInt(AppConstants.IS_FIRST_TIME, 1);
        engine.Prefs.SetInt(AppConstants.LEVEL_Sniper, zombieProgress);
        engine.Prefs.SetInt(AppConstants.TOTAL_STARS, cash);
        engine.Prefs.SetInt(AppConstants.AssaultLockedGunKey(1), 1);
    });

    /// <summary>
    /// Finds a dialog whether it is open or not, since the tests also ask closed ones for
    /// IsSwitchedOn. The lookup depends on a root object named "Canvas".
    /// </summary>
    private static SceneObject Overlay(MenuRig rig, string name) =>
        rig.Engine.Scenes.Active.Roots.First(o => o.Name == "Canvas").FindChild(name)!;

    /// <summary>
    /// Gives null when nothing has focus and also when the focused button carries no argument, as
    /// with a plain back button.
    /// </summary>
    private static string? FocusedLevel(MenuRig rig) => rig.Engine.Ui.Focused?.Tap?.Argument;

    [Fact]
    public void The_arrows_move_over_the_level_grid_in_two_dimensions_and_Enter_picks_the_focused_level_then_plays()
    {
        using var rig = Rig(zombieProgress: 9);
        rig.Tap("OnPlayButton");
        rig.Tap("OnZombieMissionsButtons");
        rig.Tap("OnChapter1Button");
        var levels = rig.Screen<LevelSelection>(SCREEN_NAME.LEVEL_SELECTION);

        // Six to a row: the first arrow lands on level 1, and Down from a column keeps to it.
        var path = new (Key Key, string Level)[] { (Key.Right, "1"), (Key.Right, "2"), (Key.Right, "3"), (Key.Down, "9"), (Key.Left, "8"), (Key.Up, "2") };
        foreach (var (key, level) in path)
        {
            // Traced: Right enters at 1 and goes on to 2 and 3, Down adds a row of six to reach 9,
            // Left gives 8 and Up takes six off to reach 2.
            rig.PressKey(key);
            Assert.Equal(level, FocusedLevel(rig));
        }

        rig.PressKey(Key.Enter);
        Assert.Equal(2, rig.Game.currentLevel);
        Assert.Equal(LevelSelectionScales.Selected, levels.levelsSniper[1].Transform.LocalScale);
        Assert.True(levels.playButton!.IsSwitchedOn);
        // Picking a level moves focus to the play button, which is why a second Enter starts it
        // with no arrow in between.
        Assert.Same(levels.playButton.Get<Button>(), rig.Engine.Ui.Focused);

        rig.PressKey(Key.Enter);
        Assert.Equal(SCREEN_NAME.SELECTION_MENU, rig.UI.CurrentScreen);
    }

    [Fact]
    public void A_locked_level_can_be_focused_but_Enter_on_it_picks_nothing()
    {
        using var rig = Rig(zombieProgress: 1);
        rig.Tap("OnPlayButton");
        rig.Tap("OnZombieMissionsButtons");
        rig.Tap("OnChapter1Button");

        // The first Right lands on level 1 and the second on level 2, which is locked at progress
        // 1.
        rig.PressKeys(Key.Right, Key.Right, Key.Enter);

        Assert.Equal("2", FocusedLevel(rig));
        Assert.False(rig.Screen<LevelSelection>(SCREEN_NAME.LEVEL_SELECTION).playButton!.IsSwitchedOn);
    }

    /// <summary>Each row: the taps that lead to a screen, then what one press of Escape leaves.</summary>
    [Theory]
    [InlineData("", "quit question open")]
    [InlineData("OnQuitButton", "main menu")]
    [InlineData("OnSettingsButton", "main menu")]
    [InlineData("OnPlayButton", "main menu")]
    [InlineData("OnPlayButton OnZombieMissionsButtons", "main menu")]
    [InlineData("OnPlayButton OnZombieMissionsButtons OnChapter1Button", "chapter list")]
    [InlineData("OnPlayButton OnZombieMissionsButtons OnChapter1Button OnLevelButton:1 OnPlayButton", "level selection")]
    [InlineData("OnPlayButton OnSurvivalButtons", "main menu")]
    [InlineData("OnPlayButton OnTDMButtons OnGunNextButton OnBuyButton", "shop, message closed")]
    public void Escape_goes_back_one_step_on_every_menu_screen(string taps, string after)
    {
        using var rig = Rig();
        // An empty route makes no taps, so that row presses Escape on the main menu itself.
        foreach (var tap in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = tap.Split(':');
            rig.Tap(parts[0], parts.Length > 1 ? parts[1] : null);
        }

        rig.PressKey(Key.Escape);

        var quit = Overlay(rig, MenuQuitDialog.Name);
        // Lists the overlays still open. The empty-list patterns below then also prove that none
        // was left behind the screen reached.
        var open = new[] { "SETTINGS", "MODE_SELECTION", MenuQuitDialog.Name }.Where(n => Overlay(rig, n).IsSwitchedOn).ToArray();
        var shop = rig.Screen<Ashfront.Game.Menus.Shop.SelectionMenu>(SCREEN_NAME.SELECTION_MENU);
        var chapterList = rig.Screen<LevelSelection>(SCREEN_NAME.LEVEL_SELECTION).ScreenObjects[0];
        // Order matters in the two level-selection arms: both need the chapter list showing, and
        // only the route tells a return from the shop from a step out of a chapter. Anything
        // unexpected falls to the last arm, whose text shows the real state in the failure
        // message.
        var seen = (rig.UI.CurrentScreen, open) switch
        {
            (SCREEN_NAME.MAIN_MENU, [MenuQuitDialog.Name]) => "quit question open",
            (SCREEN_NAME.MAIN_MENU, []) => "main menu",
            (SCREEN_NAME.LEVEL_SELECTION, []) when chapterList.IsSwitchedOn && taps.Contains("OnLevelButton") => "level selection",
            (SCREEN_NAME.LEVEL_SELECTION, []) when chapterList.IsSwitchedOn => "chapter list",
            (SCREEN_NAME.SELECTION_MENU, []) when !shop.dialogue!.IsSwitchedOn => "shop, message closed",
            var other => other.ToString(),
        };
        Assert.Equal(after, seen);
        // Escape may open the quit question, but it must not quit by itself on any of these
        // routes.
        Assert.False(rig.Engine.QuitRequested);
        Assert.Equal(after == "quit question open", quit.IsSwitchedOn);
    }

    [Fact]
    public void The_quit_question_quits_only_when_confirmed_by_key_or_tap()
    {
        using var rig = Rig();
        rig.PressKey(Key.Escape);
        // The second Escape answers the question with no and closes it.
        rig.PressKey(Key.Escape);
        Assert.False(Overlay(rig, MenuQuitDialog.Name).IsSwitchedOn);
        Assert.False(rig.Engine.QuitRequested);

        rig.Tap("OnQuitButton");
        // The open question keeps the menu beneath out of reach. Enter then confirms straight
        // away, with no arrow needed to focus a button first.
        Assert.Null(rig.Engine.Ui.FindTappable("OnPlayButton", null));
        rig.PressKey(Key.Enter);
        Assert.True(rig.Engine.QuitRequested);
    }

    [Fact]
    public void Rate_us_closes_on_Escape_without_a_rating()
    {
        using var rig = Rig();
        var dialog = Overlay(rig, RateUsDialogBuilder.DialogName);
        // The dialog is switched on directly, and one frame passes before the key so that the menu
        // is already running with it open.
        dialog.Activate();
        rig.Host.Step();

        rig.PressKey(Key.Escape);

        Assert.False(dialog.IsSwitchedOn);
        Assert.False(dialog.Get<RateUS>()!.ThankYou!.IsSwitchedOn);
        Assert.Equal(SCREEN_NAME.MAIN_MENU, rig.UI.CurrentScreen);
        // The dialog uses up the Escape; if the main menu saw the press too, the quit question
        // would now be open.
        Assert.False(Overlay(rig, MenuQuitDialog.Name).IsSwitchedOn);
    }

    /// <summary>Each row: the taps that open a screen or dialog, whose every pressable button the arrows must reach.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("OnQuitButton")]
    [InlineData("OnSettingsButton")]
    [InlineData("OnSettingsButton OnDesktopPage")]
    [InlineData("OnSettingsButton OnAccessPage")]
    [InlineData("OnPlayButton")]
    [InlineData("OnPlayButton OnZombieMissionsButtons")]
    [InlineData("OnPlayButton OnZombieMissionsButtons OnChapter1Button OnLevelButton:1")]
    [InlineData("OnPlayButton OnTDMButtons")]
    [InlineData("OnPlayButton OnTDMButtons OnGunNextButton OnBuyButton")]
    [InlineData("OnPlayButton OnZombieMissionsButtons OnChapter1Button OnLevelButton:1 OnPlayButton OnStartMissionButton")]
    public void The_arrows_reach_every_button_of_the_screen(string taps)
    {
        using var rig = Rig(zombieProgress: 9, cash: 0);
        foreach (var tap in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = tap.Split(':');
            rig.Tap(parts[0], parts.Length > 1 ? parts[1] : null);
        }
        // The briefing types its goal before its start button shows.
        rig.Host.Run(2.5f);

        var buttons = new List<Button>();
        rig.Engine.Ui.CollectTappable(buttons);
        // Guards against an empty pass: with no buttons collected, nothing could be missed and the
        // test would prove nothing.
        Assert.True(buttons.Count > 1);
        // Nothing need have focus yet, so one arrow press supplies the button from which the
        // search starts.
        rig.PressKey(Key.Down);
        var reached = new HashSet<Button> { rig.Engine.Ui.Focused! };
        var todo = new Queue<Button>(reached);
        // A breadth-first search: each button reached is tried with the four arrows, and newly
        // found ones join the queue. Add returns false for a button already seen, so the loop ends
        // once no arrow leads anywhere new.
        while (todo.Count > 0)
        {
            var from = todo.Dequeue();
            foreach (var arrow in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
            {
                // The previous arrow may have moved the focus, so it is put back before each press
                // to try every direction from the same button.
                rig.Engine.Ui.PassFocusTo(from);
                rig.PressKey(arrow);
                if (rig.Engine.Ui.Focused is { } to && reached.Add(to)) todo.Enqueue(to);
            }
        }

        // Names the missed buttons by handler and argument, so a failure says which ones the
        // arrows can't reach.
        var missed = buttons.Where(b => !reached.Contains(b)).Select(b => $"{b.Tap?.Handler} {b.Tap?.Argument}").ToArray();
        Assert.Empty(missed);
    }
}
