/*
 * Runs small scripts frame by frame on a headless engine and checks what the runner does with each
 * kind of step. Rig ties together the engine, a scripted input source, a fake game target and the
 * runner; its Run method steps frames until the script ends or a limit is reached. Scripts act
 * through the engine's input layer or the target, and the watchers, buttons and recorded calls
 * show what arrived. Time is simulated at 60 frames a second, so the frame counts asserted here
 * are step durations times 60, plus a small allowance.
 */
using System.Numerics;
using Ashfront.Automation;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.Storage;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.App.Automation;

public class ScriptRunnerTests
{
    /// <summary>
    /// Stands in for the game: tests set its state to play the game's part, and it records the
    /// cheats it receives. It begins on MAIN_MENU with status BEGIN, the values that the failure
    /// messages below quote.
    /// </summary>
    private sealed class FakeTarget : IScriptTarget
    {
        public string? CurrentScreen { get; set; } = "MAIN_MENU";
        public string? Status { get; set; } = "BEGIN";
        public int Kills { get; private set; }
        public float Damage { get; private set; }
        /// <summary>
        /// Null until SetBot is called, so "bot off" can be told from a bot step that never ran.
        /// </summary>
        public bool? Bot { get; private set; }
        public bool FullScreenAdShown { get; set; }
        public TapTarget? AdCloseControl { get; set; }
        public TapTarget? AdSkipControl { get; set; }
        public Exception? KillFault { get; set; }

        public void KillEnemies()
        {
            // Throws before counting, so a faulted kill leaves Kills as it was.
            if (KillFault is not null) throw KillFault;
            Kills++;
        }

        public void HurtPlayer(float amount) => Damage += amount;

        public void SetBot(bool enabled) => Bot = enabled;
    }

    /// <summary>
    /// Reads input from inside a component's frame, so it sees what the input layer hands to game
    /// code and not merely what the script put into the source.
    /// </summary>
    private sealed class InputWatcher : Component
    {
        public int EscapePresses;
        public int FramesWithW;
        public Vector2 Look;

        protected internal override void OnFrame()
        {
            var input = Engine.Input;
            if (input.WasPressed(Key.Escape)) EscapePresses++;
            if (input.IsHeld(Key.W)) FramesWithW++;
            // Summing the deltas gives the full movement whether it arrives in one frame or is
            // spread over several.
            Look += input.MouseDelta;
        }
    }

    private sealed class FireWatcher : Component
    {
        public int FramesDown;
        public Vector2 Where;

        protected internal override void OnFrame()
        {
            // Uses the raw button and raw position, and skips frames without a press, so Where
            // keeps the place of the last frame held down.
            if (!Engine.Input.IsHeldRaw(MouseButton.Left)) return;
            FramesDown++;
            Where = Engine.Input.RawMousePosition;
        }
    }

    /// <summary>Writes the file as soon as it is asked, or never.</summary>
    private sealed class FakeScreenshots(bool writes) : IScreenshotTaker
    {
        public List<string> Requests { get; } = new();

        public void RequestScreenshot(string path)
        {
            Requests.Add(path);
            // Four bytes are enough to tell this file by its length from one left earlier. With
            // writes false nothing appears, and the step has to time out.
            if (writes) File.WriteAllBytes(path, new byte[] { 0x89, 0x50, 0x4e, 0x47 });
        }
    }

    private sealed class Rig
    {
        public Rig(string script, IScreenshotTaker? screenshots = null)
        {
            // Prefs and Target are set by property initializers, which C# runs before the
            // constructor body, so both exist by this point.
            Engine = new Engine(new EngineServices { Preferences = Prefs });
            Host = new HeadlessHost(Engine);
            Input = new ScriptedInputSource();
            Engine.InputSource = Input;
            var context = new ScriptContext(Engine, Target, Input, screenshots);
            Runner = new ScriptRunner(Engine, ScriptParser.Parse(script), context, ScriptFrameTimer.Simulated(Engine));
            // Starting does not yet run a step to its end: tests still add buttons or set
            // preferences after building the rig, and the first step finds them once frames are
            // stepped.
            Runner.Start();
        }

        public Engine Engine { get; }
        public HeadlessHost Host { get; }
        public ScriptedInputSource Input { get; }
        public FakeTarget Target { get; } = new();
        public InMemoryPreferenceStore Prefs { get; } = new();
        public ScriptRunner Runner { get; }
        /// <summary>
        /// Counts only frames stepped through Run; a test that calls Host.Step directly leaves them
        /// out.
        /// </summary>
        public int Frames { get; private set; }

        /// <summary>Steps frames until the script ends, at most the given simulated seconds.</summary>
        public Rig Run(float maxSeconds = 5)
        {
            // At 60 frames a second the default 5 seconds allow 300 frames. The limit is compared
            // with the running total in Frames, so a second call to Run does not get a fresh
            // allowance.
            int limit = (int)(maxSeconds * 60);
            while (!Runner.Finished && Frames < limit)
            {
                Host.Step();
                Frames++;
            }
            return this;
        }
    }

    /// <summary>
    /// "wait 1" takes 60 frames of time plus the one it starts in. Two half-second waits also take
    /// 61, so passing from one step to the next costs no extra frame.
    /// </summary>
    [Theory]
    [InlineData("wait 0", 1)]
    [InlineData("wait 1", 61)]
    [InlineData("wait 0.5\nwait 0.5", 61)]
    public void Wait_counts_real_frame_time_even_while_the_game_is_frozen(string script, int frames)
    {
        var rig = new Rig(script);
        // With the game's time scale at 0, a wait that counted scaled time would never end.
        rig.Engine.Clock.TimeScale = 0;

        rig.Run();

        Assert.True(rig.Runner.Passed);
        Assert.Equal(frames, rig.Frames);
        Assert.True(rig.Engine.QuitRequested);
    }

    /// <summary>
    /// The Gems row expects 0 and still fails, because a key with nothing stored is not the same as
    /// a stored 0.
    /// </summary>
    [Theory]
    [InlineData("expect screen PAUSE", "the screen is MAIN_MENU, expected PAUSE")]
    [InlineData("expect status GAME_PLAY", "the status is BEGIN, expected GAME_PLAY")]
    [InlineData("expect scene Menu", "the scene is Empty, expected Menu")]
    [InlineData("until screen PAUSE 0.5", "still not there after 0.5 s: the screen is MAIN_MENU, expected PAUSE")]
    [InlineData("expect pref Coins 4", "Coins is 5, expected 4")]
    [InlineData("expect pref Gems 0", "nothing is stored under Gems, expected 0")]
    [InlineData("screenshot menu.png", "screenshots need a window, and this run is headless")]
    public void A_failing_step_ends_the_run_with_its_line_and_reason(string step, string reason)
    {
        var rig = new Rig("wait 0.1\n# then\nexpect screen MAIN_MENU\n" + step + "\nwait 30");
        rig.Prefs.SetInt("Coins", 5);

        rig.Run();

        Assert.True(rig.Runner.Finished);
        Assert.Equal(new ScriptError(4, step, reason), rig.Runner.Failure);
        Assert.Equal($"line 4: {step}: {reason}", rig.Runner.Failure!.ToString());
        Assert.True(rig.Engine.QuitRequested);
    }

    [Fact]
    public void Until_passes_as_soon_as_the_state_is_reached_and_expect_pref_reads_the_store()
    {
        var rig = new Rig("until status GAME_PLAY 10\nexpect pref Level 3");
        rig.Prefs.SetInt("Level", 3);

        // These 20 frames show that the step keeps waiting. They are not in rig.Frames, so the
        // range below measures only the frames after the status changed.
        rig.Host.Step(20);
        Assert.False(rig.Runner.Finished);
        rig.Target.Status = "GAME_PLAY";
        rig.Run();

        Assert.True(rig.Runner.Passed);
        Assert.InRange(rig.Frames, 1, 2);
    }

    [Fact]
    public void Keys_holds_and_mouse_movement_reach_components_through_the_input_layer()
    {
        var rig = new Rig("key Escape\nhold W 0.5\nlook 30 -10\nwait 0.1");
        var watcher = rig.Engine.CreateObject("watcher").Add<InputWatcher>();

        rig.Run();

        Assert.True(rig.Runner.Passed);
        // A key step must be seen as pressed in just one frame, or the game would act on it twice.
        Assert.Equal(1, watcher.EscapePresses);
        // Half a second is 30 frames; one more is allowed at the edge of the hold.
        Assert.InRange(watcher.FramesWithW, 30, 31);
        Assert.Equal(new Vector2(30, -10), watcher.Look);
        // Once the script is over no key may stay down, or later frames would go on reading it as
        // held.
        Assert.False(rig.Engine.Input.IsHeld(Key.W));
        Assert.False(rig.Engine.Input.IsHeld(Key.Escape));
    }

    [Fact]
    public void Cheat_steps_go_to_the_game_and_a_fault_there_fails_the_step()
    {
        var passing = new Rig("kill-enemies\nhurt-player 30\nhurt-player 12.5\nbot on").Run();
        Assert.True(passing.Runner.Passed);
        // The two hurts add up, 30 + 12.5 = 42.5, and the call counts show that the steps reached
        // the target.
        Assert.Equal((1, 42.5f, true), (passing.Target.Kills, passing.Target.Damage, passing.Target.Bot));

        var failing = new Rig("bot off\nkill-enemies");
        failing.Target.KillFault = new InvalidOperationException("kill-enemies is not available yet");
        failing.Run();
        // The exception does not escape from the frame loop; its message becomes the reason of the
        // step that caused it.
        Assert.Equal(new ScriptError(2, "kill-enemies", "kill-enemies is not available yet"), failing.Runner.Failure);
        Assert.False(failing.Target.Bot);
    }

    [Fact]
    public void Screenshot_waits_for_the_window_to_write_a_fresh_file_and_fails_when_it_never_does()
    {
        var folder = Directory.CreateTempSubdirectory("ashfront-shots-").FullName;
        try
        {
            var path = Path.Combine(folder, "menu", "shot.png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // A file already stands at the path. It is longer than four bytes, so the length check
            // below proves that it was replaced.
            File.WriteAllText(path, "left by an earlier run");

            var writing = new FakeScreenshots(writes: true);
            var passing = new Rig($"screenshot {path}", writing).Run();
            Assert.True(passing.Runner.Passed);
            Assert.Equal(new[] { path }, writing.Requests);
            Assert.Equal(4, new FileInfo(path).Length);

            // The step gives up after 10 seconds, beyond Run's default of 5, so this run is
            // allowed 20.
            var failing = new Rig($"wait 0.1\nscreenshot {path}", new FakeScreenshots(writes: false)).Run(20);
            Assert.Equal(2, failing.Runner.Failure?.Line);
            Assert.Equal($"no screenshot was written to {path} within 10 s", failing.Runner.Failure?.Reason);
            // The old file is gone even though no new one came: the step clears the path before
            // asking, so a stale picture cannot pass for a fresh one.
            Assert.False(File.Exists(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Quit_ends_the_run_and_skips_the_steps_after_it()
    {
        // No screen is called NOWHERE, so the run could not pass if the step after "quit" were
        // carried out.
        var rig = new Rig("quit\nexpect screen NOWHERE").Run();

        Assert.True(rig.Runner.Passed);
        Assert.Equal(1, rig.Frames);
    }

    [Fact]
    public void A_run_stopped_under_the_script_fails_the_step_it_was_on()
    {
        var rig = new Rig("wait 0.1\nuntil scene Menu 60");
        // One second is enough to finish the wait but not the 60 second "until", so Run returns
        // with the script still on its second step.
        rig.Run(1);

        // Ends a script that the host can no longer carry on; the blame goes to the current step,
        // with the caller's words as the reason.
        rig.Runner.FailUnfinished("the window was closed");

        Assert.Equal(new ScriptError(2, "until scene Menu 60", "the window was closed"), rig.Runner.Failure);
    }

    [Fact]
    public void Ad_steps_do_nothing_when_no_ad_shows_within_two_seconds()
    {
        var rig = new Rig("ad close\nad skip").Run(10);

        Assert.True(rig.Runner.Passed);
        // Each ad step waits 2 seconds, or 120 frames, for an ad to appear and then passes, so two
        // of them take 240 frames and at most 2 more.
        Assert.InRange(rig.Frames, 2 * 120, 2 * 120 + 2);
    }

    [Fact]
    public void An_ad_that_never_offers_its_close_control_fails_after_a_minute()
    {
        var rig = new Rig("ad close");
        // The ad is shown but AdCloseControl stays null, so the step moves past its wait for an ad
        // and into the longer wait for a control.
        rig.Target.FullScreenAdShown = true;

        // The step times out at 60 seconds, or 3600 frames; 90 seconds leave room to see that
        // happen.
        rig.Run(90);

        Assert.Equal(new ScriptError(1, "ad close", "the full-screen ad offered no close control within 60 s"), rig.Runner.Failure);
        Assert.InRange(rig.Frames, 60 * 60, 60 * 60 + 2);
    }

    [Fact]
    public void Tap_clicks_the_buttons_centre_through_the_input_layer()
    {
        var rig = new Rig("tap OnLevelButton 2\nwait 0.1\ntap OnLevelButton 2");
        var taps = new List<string>();
        // Both buttons share a handler, so only the argument tells them apart, and they lie 400
        // apart so that a click on one cannot land on the other.
        AddButton(rig.Engine, "OnLevelButton", "1", new Vector2(-200, 0), () => taps.Add("1"));
        AddButton(rig.Engine, "OnLevelButton", "2", new Vector2(200, 0), () => taps.Add("2"));

        rig.Run();

        Assert.True(rig.Runner.Passed, rig.Runner.Failure?.ToString());
        // Two entries mean that each tap was a full press and release; a button left down by the
        // first could not be pressed again.
        Assert.Equal(new[] { "2", "2" }, taps);
        Assert.False(rig.Engine.Input.IsHeldRaw(MouseButton.Left));
    }

    [Fact]
    public void Tap_fails_when_no_shown_interactable_button_has_that_handler()
    {
        var rig = new Rig("wait 0.1\ntap OnLevelButton 3");
        var hidden = AddButton(rig.Engine, "OnLevelButton", "3", Vector2.Zero, () => { });
        // The handler and argument match the script's tap, so being non-interactable is the only
        // thing that rules this button out.
        hidden.Interactable = false;

        rig.Run();

        Assert.Equal(new ScriptError(2, "tap OnLevelButton 3", "no shown, interactable button taps OnLevelButton with 3"), rig.Runner.Failure);
    }

    [Fact]
    public void Locate_writes_where_the_button_is_in_the_window_and_fails_without_one()
    {
        var dir = Directory.CreateTempSubdirectory("ashfront-locate-").FullName;
        try
        {
            var file = Path.Combine(dir, "where.txt");
            var rig = new Rig($"locate OnLevelButton 2 {file}\nlocate OnLevelButton 9 {file}");
            AddButton(rig.Engine, "OnLevelButton", "2", new Vector2(100, -50), () => { });

            rig.Run();

            // The window's centre is (640, 360), and the button's offset of (100, -50) moves that
            // to (740, 310). The failed second "locate" has left the file untouched.
            Assert.Equal("740 310\n", File.ReadAllText(file));
            Assert.Equal(new ScriptError(2, $"locate OnLevelButton 9 {file}", "no shown, interactable button taps OnLevelButton with 9"), rig.Runner.Failure);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_click_that_a_panel_drawn_over_the_button_takes_fails_the_tap()
    {
        var rig = new Rig("tap OnLevelButton 1");
        int taps = 0;
        AddButton(rig.Engine, "OnLevelButton", "1", Vector2.Zero, () => taps++);
        AddCoverOverEverything(rig.Engine);

        rig.Run();

        Assert.Equal(0, taps);
        Assert.Equal(1, rig.Runner.Failure?.Line);
        // A tap checks that its button got the click, so a covered button is a failure with the
        // place of the click, and not a silent miss.
        Assert.Equal("the click at (640, 360) did not reach the button; something else took it", rig.Runner.Failure?.Reason);
    }

    [Fact]
    public void Click_lets_whatever_is_drawn_over_the_button_take_the_press()
    {
        // Unlike "tap", "click" does not ask who took the press. The step after it shows that the
        // script carries on.
        var rig = new Rig("click OnLevelButton 1\nexpect scene Empty");
        int taps = 0;
        AddButton(rig.Engine, "OnLevelButton", "1", Vector2.Zero, () => taps++);
        AddCoverOverEverything(rig.Engine);

        rig.Run();

        Assert.Equal(0, taps);
        Assert.True(rig.Runner.Passed, rig.Runner.Failure?.ToString());
    }

    [Fact]
    public void A_tap_whose_button_is_replaced_under_the_press_is_no_miss()
    {
        var rig = new Rig("tap OnLevelButton 1\nexpect scene Empty");
        var button = AddButton(rig.Engine, "OnLevelButton", "1", Vector2.Zero, () => { });
        // The press goes out at the end of the first frame; the button's screen is gone before the next takes it.
        rig.Engine.FrameTicked += () => button.SceneObject.Destroy();

        rig.Run();

        // The button was destroyed between press and delivery, so it could not report the click.
        // The runner must tell this from a button that is still there but covered.
        Assert.True(rig.Runner.Passed, rig.Runner.Failure?.ToString());
    }

    [Fact]
    public void Fire_holds_the_left_button_at_the_window_centre_for_its_time()
    {
        var rig = new Rig("fire 0.5\nexpect scene Empty");
        var watcher = rig.Engine.CreateObject("Watcher").Add<FireWatcher>();

        rig.Run();

        Assert.True(rig.Runner.Passed, rig.Runner.Failure?.ToString());
        // Half a second at 60 frames a second is 30 frames, with one more allowed at the edge.
        Assert.InRange(watcher.FramesDown, 30, 31);
        Assert.Equal(new Vector2(640, 360), watcher.Where);
        // The button must be let go when the time is up, or the weapon's trigger would stay down
        // for the steps that follow.
        Assert.False(rig.Engine.Input.IsHeldRaw(MouseButton.Left));
    }

    [Fact]
    public void Ad_close_taps_the_close_control_once_the_ad_offers_it()
    {
        var rig = new Rig("ad close\nexpect screen MAIN_MENU");
        int closes = 0;
        AddButton(rig.Engine, "OnAdClose", null, new Vector2(560, -300), () =>
        {
            closes++;
            // Tapping the control takes the ad down, as the game would, so the step can see that
            // its click worked.
            rig.Target.FullScreenAdShown = false;
        });
        rig.Target.FullScreenAdShown = true;

        // For 90 frames, 1.5 seconds, the ad is up without a close control, and the step must keep
        // waiting.
        rig.Host.Step(90);
        Assert.False(rig.Runner.Finished);
        // Names the same handler and null argument as the button added above, which is how the
        // runner finds where to click.
        rig.Target.AdCloseControl = new TapTarget("OnAdClose", null);
        rig.Run();

        Assert.True(rig.Runner.Passed, rig.Runner.Failure?.ToString());
        Assert.Equal(1, closes);
    }

    /// <summary>
    /// Puts a 160 by 60 button on a canvas of its own, with the offset counted from the window's
    /// centre, so a zero offset is clicked at (640, 360).
    /// </summary>
    private static Button AddButton(Engine engine, string handler, string? argument, Vector2 offset, Action tap)
    {
        var canvas = engine.CreateObject("Canvas", active: false);
        canvas.Add<Canvas>();
        canvas.Add<UIRect>().Stretch();
        var item = engine.CreateObject(handler + argument, canvas, active: false);
        item.Add<UIRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(160, 60), offset);
        item.Add<Image>();
        var button = item.Add<Button>().OnTap(handler, tap, argument);
        // Both objects are made inactive and switched on only once their components are in place,
        // the item before its canvas, so no half-built button takes part in a frame.
        item.Activate();
        canvas.Activate();
        return button;
    }

    /// <summary>A full-screen panel drawn above every button, as a dialog would be.</summary>
    private static void AddCoverOverEverything(Engine engine)
    {
        var cover = engine.CreateObject("Cover", active: false);
        // The buttons' canvases keep their default sort order, so 10 puts this panel above them;
        // its stretched image then takes clicks anywhere in the window.
        cover.Add<Canvas>().SortOrder = 10;
        cover.Add<UIRect>().Stretch();
        cover.Add<Image>();
        cover.Activate();
    }
}
