/*
 * Checks the rules that a random-input run holds the game to after it takes a snapshot.
 * MonkeyInvariants.Check returns null for a sound state and the reason for a broken one, and it
 * remembers earlier snapshots, so that falling levels and a lasting screen mismatch can be
 * noticed. Most tests therefore prime a checker with a sound state first, then pass it a changed
 * copy. Which screens and statuses belong together is tested on its own through
 * ScriptStatusPairs.Agree.
 */
using Ashfront.Automation.Monkey;

namespace Ashfront.Tests.App.Automation.Monkey;

public class MonkeyInvariantsTests
{
    /// <summary>
    /// Builds a new snapshot per call, because the tests change it in place. The second best time
    /// is 0, which stands for a time not set yet.
    /// </summary>
    private static GameSnapshot Sound(int frame = 100) => new()
    {
        Frame = frame,
        Screen = "GAME_PLAY",
        Status = "GAME_PLAY",
        Cash = 3000,
        ZombieLevel = 2,
        AssaultLevel = 3,
        MediumBanners = 1,
        CountKeys = new[] { "STATS_KILLS", "STATS_SHOTS" },
        Counts = new[] { 5, 40 },
        BestTimeKeys = new[] { "STATS_ASSAULT_BEST_MS1", "STATS_ASSAULT_BEST_MS2" },
        BestTimes = new[] { 30000, 0 },
    };

    /// <summary>A checker that has seen the sound state once, so it knows the levels reached.</summary>
    private static MonkeyInvariants Primed()
    {
        var invariants = new MonkeyInvariants();
        // Frame 99 comes just before the default frame 100, so a state checked next follows on
        // from this one.
        Assert.Null(invariants.Check(Sound(frame: 99)));
        return invariants;
    }

    /// <summary>
    /// Each row changes one value of the sound state and gives the exact reason expected. Star
    /// names count from 1 while the array counts from 0, so Stars[3] is reported as LEVEL_STARS4
    /// and Stars[35] as LEVEL_STARS36.
    /// </summary>
    public static TheoryData<string, Action<GameSnapshot>, string> Breaks => new()
    {
        { "cash below 0", s => s.Cash = -5, "the cash (TOTAL_STARS) is -5, below 0" },
        { "zombie levels fall", s => s.ZombieLevel = 1, "LEVEL_Sniper fell from 2 to 1" },
        { "assault levels fall", s => s.AssaultLevel = 0, "LEVEL_Assault fell from 3 to 0" },
        { "stars above 8", s => s.Stars[3] = 99, "LEVEL_STARS4 is 99, outside 0 to 8" },
        { "stars below 0", s => s.Stars[35] = -1, "LEVEL_STARS36 is -1, outside 0 to 8" },
        { "two medium banners", s => s.MediumBanners = 2, "2 medium banners are shown at once" },
        { "a count of play falls", s => s.Counts[1] = 39, "STATS_SHOTS fell from 40 to 39" },
        { "a best time gets worse", s => s.BestTimes[0] = 31000, "STATS_ASSAULT_BEST_MS1 rose from 30000 to 31000" },
        { "a best time is lost", s => s.BestTimes[0] = 0, "STATS_ASSAULT_BEST_MS1 rose from 30000 to 0" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_state_that_breaks_an_invariant_is_caught(string broken, Action<GameSnapshot> breakIt, string reason)
    {
        var invariants = Primed();
        var state = Sound();
        breakIt(state);

        // The row's name is passed as the failure message, so a failing case says which rule was
        // not caught.
        Assert.True(reason == invariants.Check(state), broken);
    }

    [Fact]
    public void Counts_may_grow_and_best_times_may_be_set_or_beaten()
    {
        var invariants = Primed();
        var state = Sound();
        state.Counts[0] = 6;
        state.BestTimes[0] = 29000;
        // Going from 0 to 50000 is a first time and not a worse one, whereas going from 30000 back
        // to 0 counts as a loss.
        state.BestTimes[1] = 50000;

        Assert.Null(invariants.Check(state));
    }

    [Theory]
    [InlineData("MAIN_MENU", "BEGIN", true)]
    [InlineData("MAIN_MENU", "SELECTION", true)]
    [InlineData("LEVEL_SELECTION", "SELECTION", true)]
    [InlineData("SELECTION_MENU", "SELECTION", true)]
    [InlineData("LOADING", "GAME_PLAY", true)]
    [InlineData("PAUSE", "PAUSE", true)]
    [InlineData("GAME_OVER", "GAME_OVER", true)]
    [InlineData("LEVEL_COMPLETE", "SUCCESS", true)]
    [InlineData(null, "GAME_PLAY", true)]
    [InlineData("GAME_PLAY", "PAUSE", false)]
    [InlineData("PAUSE", "GAME_PLAY", false)]
    [InlineData("LEVEL_COMPLETE", "GAME_PLAY", false)]
    [InlineData("GAME_OVER", "SUCCESS", false)]
    [InlineData("SELECTION_MENU", "BEGIN", false)]
    [InlineData("MAIN_MENU", "GAME_PLAY", false)]
    [InlineData("SETTINGS", "BEGIN", false)]
    public void Screens_and_statuses_agree_as_the_flow_sets_them(string? screen, string status, bool agree)
    {
        // The null row means that having no screen up agrees with play; a GAME_PLAY screen with a
        // PAUSE status, or the reverse, does not agree.
        Assert.Equal(agree, ScreenStatusPairs.Agree(screen, status));
    }

    [Fact]
    public void A_screen_that_lags_its_status_for_a_scene_load_passes_but_one_that_stays_wrong_is_caught()
    {
        var invariants = Primed();
        // Only the screen changes; the status stays GAME_PLAY, and that pair disagrees.
        GameSnapshot Paused(int frame)
        {
            var state = Sound(frame);
            state.Screen = "PAUSE";
            return state;
        }

        // The mismatch is measured in frame numbers and not in calls. It starts at frame 100, the
        // repeated 100 adds nothing, 102 is two frames on and passes, and 103 is three frames on
        // and is caught.
        Assert.Null(invariants.Check(Paused(100)));
        Assert.Null(invariants.Check(Paused(100)));
        Assert.Null(invariants.Check(Paused(102)));
        Assert.Equal("the screen PAUSE is shown with the status GAME_PLAY (3 frames on)", invariants.Check(Paused(103)));
        Assert.Null(invariants.Check(Sound(104)));
        // The sound state at 104 ended the earlier mismatch, so 105 starts a new count instead of
        // being five frames on from 100.
        Assert.Null(invariants.Check(Paused(105)));
    }

    [Fact]
    public void Levels_may_rise_and_a_rise_is_the_new_floor()
    {
        var invariants = Primed();
        var raised = Sound();
        raised.ZombieLevel = 5;
        var back = Sound();
        back.ZombieLevel = 4;

        Assert.Null(invariants.Check(raised));
        // Level 4 is still above the 2 seen when priming, so only a checker that has moved its
        // floor up to 5 can refuse it.
        Assert.Equal("LEVEL_Sniper fell from 5 to 4", invariants.Check(back));
    }
}
