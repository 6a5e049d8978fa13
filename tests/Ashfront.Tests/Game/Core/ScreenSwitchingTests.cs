/*
 * Exercises how UIManager switches screens: which one a scene starts with, what Show hides, and
 * how the resume, restart and menu buttons change status, clock and scores. Build registers a
 * level whose CountingScreen instances count their hooks, but the screens exist only once a test
 * calls rig.Load, which runs the scene callback and fills the Screens holder. A reload runs the
 * callback again, so the holder then points at new screens, while the game manager of the first
 * load is kept.
 */
using Ashfront.Game.Core.Pause;
using Ashfront.Game.Core;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Game.Core;

public class ScreenSwitchingTests
{
    /// <summary>
    /// Runs the base hooks before counting, so the normal screen behaviour stays in place. The
    /// counts tell a screen that was hidden and shown again from one that was left alone, which the
    /// switched-on flag can't do.
    /// </summary>
    private sealed class CountingScreen : UIScreen
    {
        public int Activations;
        public int Deactivations;
        protected internal override void OnActivated()
        {
            base.OnActivated();
            Activations++;
        }
        protected internal override void OnDeactivated()
        {
            base.OnDeactivated();
            Deactivations++;
        }
    }

    private static CountingScreen AddScreen(Scene scene, UIManager manager, SCREEN_NAME name)
    {
        // Created switched off, so registering a screen doesn't count as showing it; the hud's
        // single activation after a load then comes from the manager's start.
        var o = scene.CreateObject(name.ToString(), null, active: false);
        var screen = o.Add<CountingScreen>();
        screen.Name = name;
        manager.UI_LIST.Add(screen);
        return screen;
    }

    /// <summary>
    /// Filled by the scene callback and not by Build itself, so reading a screen before the load
    /// finds no entry.
    /// </summary>
    private sealed class Screens
    {
        public readonly Dictionary<SCREEN_NAME, CountingScreen> ByName = new();
        public UIManager Manager = null!;
        public CountingScreen this[SCREEN_NAME name] => ByName[name];
    }

    /// <summary>A scene with a game manager and a screen manager registering the given screens in order.</summary>
    private static Screens Build(GameRig rig, GAME_STATUS status, params SCREEN_NAME[] names)
    {
        var screens = new Screens();
        rig.Scene("Level", scene =>
        {
            var built = GameManagerObject.Build(scene);
            // Null means that no earlier load left a game manager, so the new one takes the
            // status. On a reload the kept manager holds whatever status the test gave it, and the
            // copy built here is discarded.
            if (GameManager.TryGetInstance(rig.Engine) is null) built.gameStatus = status;
            // The manager's object stays inactive until every screen is in UI_LIST, because its
            // start chooses one of them to show. Activated any earlier, it would start with an
            // incomplete list.
            var managerObject = scene.CreateObject("UIManager", null, active: false);
            screens.Manager = managerObject.Add<UIManager>();
            // Without the clear, TryAdd would refuse the new screens on a reload and keep those of
            // the scene that has gone.
            screens.ByName.Clear();
            foreach (var name in names) screens.ByName.TryAdd(name, AddScreen(scene, screens.Manager, name));
            managerObject.Activate();
        });
        return screens;
    }

    [Fact]
    public void Showing_the_current_screen_again_runs_its_hooks_once_more_and_leaves_it_shown()
    {
        using var rig = new GameRig();
        var screens = Build(rig, GAME_STATUS.GAME_PLAY, SCREEN_NAME.GAME_PLAY, SCREEN_NAME.PAUSE);
        rig.Load("Level");
        var hud = screens[SCREEN_NAME.GAME_PLAY];
        Assert.Equal(1, hud.Activations);

        screens.Manager.Show(SCREEN_NAME.GAME_PLAY);

        Assert.True(hud.SceneObject.IsSwitchedOn);
        // The load left the counts at (1, 0). Showing the current screen hides it and shows it
        // again, which gives (2, 1), and it becomes its own LastScreen.
        Assert.Equal((2, 1), (hud.Activations, hud.Deactivations));
        Assert.Equal((SCREEN_NAME.GAME_PLAY, SCREEN_NAME.GAME_PLAY), (screens.Manager.CurrentScreen, screens.Manager.LastScreen));
    }

    [Fact]
    public void The_start_shows_the_main_menu_at_begin_and_the_hud_otherwise()
    {
        using var rig = new GameRig();
        var screens = Build(rig, GAME_STATUS.BEGIN, SCREEN_NAME.MAIN_MENU, SCREEN_NAME.GAME_PLAY);
        rig.Load("Level");
        Assert.True(screens[SCREEN_NAME.MAIN_MENU].SceneObject.IsSwitchedOn);
        Assert.False(screens[SCREEN_NAME.GAME_PLAY].SceneObject.IsSwitchedOn);
        Assert.Same(screens.Manager, GameManager.UI);

        // The game manager outlives the load, so the second start sees GAME_OVER and picks the
        // hud, although a main menu is registered too.
        rig.Game.gameStatus = GAME_STATUS.GAME_OVER;
        rig.Load("Level");
        Assert.True(screens[SCREEN_NAME.GAME_PLAY].SceneObject.IsSwitchedOn);
        Assert.False(screens[SCREEN_NAME.MAIN_MENU].SceneObject.IsSwitchedOn);
    }

    [Fact]
    public void Pause_hides_the_hud_and_resume_brings_it_back_and_hides_the_pause_screen()
    {
        using var rig = new GameRig();
        var screens = Build(rig, GAME_STATUS.GAME_PLAY, SCREEN_NAME.GAME_PLAY, SCREEN_NAME.PAUSE);
        rig.Load("Level");
        rig.Game.gameStatus = GAME_STATUS.PAUSE;
        // Stopped by hand, so that the 1 asserted after the resume proves that the button handler
        // started the clock again.
        rig.Engine.Clock.TimeScale = 0;

        screens.Manager.Show(SCREEN_NAME.PAUSE);
        Assert.False(screens[SCREEN_NAME.GAME_PLAY].SceneObject.IsSwitchedOn);
        Assert.True(screens[SCREEN_NAME.PAUSE].SceneObject.IsSwitchedOn);

        screens[SCREEN_NAME.PAUSE].OnResumeButton();
        Assert.True(screens[SCREEN_NAME.GAME_PLAY].SceneObject.IsSwitchedOn);
        Assert.False(screens[SCREEN_NAME.PAUSE].SceneObject.IsSwitchedOn);
        Assert.Equal(GAME_STATUS.GAME_PLAY, rig.Game.gameStatus);
        Assert.Equal(1f, rig.Engine.Clock.TimeScale);
        Assert.Equal(1, rig.Game.buttonSound!.PlayCount);
    }

    [Fact]
    public void Without_a_main_menu_the_first_show_hides_nothing_else()
    {
        using var rig = new GameRig();
        var screens = Build(rig, GAME_STATUS.GAME_PLAY, SCREEN_NAME.GAME_PLAY, SCREEN_NAME.PAUSE, SCREEN_NAME.GAME_OVER);
        rig.Load("Level");
        // Switched on without going through Show, so the manager's current screen is still
        // GAME_PLAY and that is the one the next Show hides.
        screens[SCREEN_NAME.GAME_OVER].SceneObject.Activate();

        screens.Manager.Show(SCREEN_NAME.PAUSE);

        // only the previously current screen is hidden; a screen shown by other code stays up
        Assert.True(screens[SCREEN_NAME.GAME_OVER].SceneObject.IsSwitchedOn);
        Assert.False(screens[SCREEN_NAME.GAME_PLAY].SceneObject.IsSwitchedOn);
    }

    [Fact]
    public void A_second_screen_under_the_same_name_is_never_found()
    {
        using var rig = new GameRig();
        // Level is registered here but never loaded; the call only supplies the Screens holder,
        // which the Twin scene fills in for itself.
        var screens = Build(rig, GAME_STATUS.GAME_PLAY, SCREEN_NAME.GAME_PLAY);
        CountingScreen? twin = null;
        rig.Scene("Twin", scene =>
        {
            GameManagerObject.Build(scene);
            var managerObject = scene.CreateObject("UIManager", null, active: false);
            var manager = managerObject.Add<UIManager>();
            var first = AddScreen(scene, manager, SCREEN_NAME.PAUSE);
            // Both screens are in UI_LIST under PAUSE, and the lookup settles on the one added
            // first. The twin therefore stays off, with no activation counted.
            twin = AddScreen(scene, manager, SCREEN_NAME.PAUSE);
            screens.Manager = manager;
            screens.ByName[SCREEN_NAME.PAUSE] = first;
            managerObject.Activate();
        });
        rig.Load("Twin");

        screens.Manager.Show(SCREEN_NAME.PAUSE);

        Assert.Same(screens[SCREEN_NAME.PAUSE], screens.Manager.GetUI(SCREEN_NAME.PAUSE));
        Assert.False(twin!.SceneObject.IsSwitchedOn);
        Assert.Equal(0, twin.Activations);
    }

    [Fact]
    public void An_unregistered_name_is_logged_and_changes_nothing()
    {
        using var rig = new GameRig();
        var screens = Build(rig, GAME_STATUS.GAME_PLAY, SCREEN_NAME.GAME_PLAY);
        rig.Load("Level");

        // No screen was registered under this name, so Show only writes to the log; the hud stays
        // on and stays current.
        screens.Manager.Show(SCREEN_NAME.LEVEL_COMPLETE);

        Assert.True(screens[SCREEN_NAME.GAME_PLAY].SceneObject.IsSwitchedOn);
        Assert.Equal(SCREEN_NAME.GAME_PLAY, screens.Manager.CurrentScreen);
        Assert.True(rig.Engine.Log.Contains("No screen registered as LEVEL_COMPLETE"));
        Assert.Null(screens.Manager.GetUI(SCREEN_NAME.LEVEL_COMPLETE));
        // The name is registered, but its screen is a CountingScreen and not a GamePause. The
        // typed lookup throws on that mismatch, while the untyped one above returns null for an
        // unknown name.
        Assert.Throws<InvalidOperationException>(() => screens.Manager.GetUI<GamePause>(SCREEN_NAME.GAME_PLAY));
    }

    [Fact]
    public void Restart_reloads_the_current_scene_in_play_and_menu_returns_at_begin_with_scores_cleared()
    {
        using var rig = new GameRig();
        rig.Scene("Menu", scene => GameManagerObject.Build(scene));
        var screens = Build(rig, GAME_STATUS.GAME_PLAY, SCREEN_NAME.GAME_PLAY, SCREEN_NAME.PAUSE);
        rig.Load("Level");
        rig.Game.gameStatus = GAME_STATUS.PAUSE;
        rig.Game.RedTeamScore = 4;
        rig.Engine.Clock.TimeScale = 0;
        // Saved before the restart, because the reload puts a new screen in the holder. Only this
        // reference can show that the old hud was destroyed and not reused.
        var oldHud = screens[SCREEN_NAME.GAME_PLAY];

        screens[SCREEN_NAME.PAUSE].OnRestartButton();
        // The steps let the requested scene load finish before the asserts look at the new scene.
        rig.Host.Step(2);

        Assert.Equal("Level", rig.Engine.Scenes.Active.Name);
        Assert.False(oldHud.IsAlive);
        Assert.True(screens[SCREEN_NAME.GAME_PLAY].SceneObject.IsSwitchedOn);
        // The test had set PAUSE, a red score of 4 and a stopped clock, so each of these three
        // values shows something that the restart put back.
        Assert.Equal((GAME_STATUS.GAME_PLAY, 0, 1f), (rig.Game.gameStatus, rig.Game.RedTeamScore, rig.Engine.Clock.TimeScale));

        rig.Game.BlueTeamScore = 9;
        screens[SCREEN_NAME.GAME_PLAY].OnMenuButton();
        rig.Host.Step();
        Assert.Equal(("Menu", GAME_STATUS.BEGIN, 0), (rig.Engine.Scenes.Active.Name, rig.Game.gameStatus, rig.Game.BlueTeamScore));
    }
}
