/*
 * Shows the level-complete screen once in a small scene and checks what that does to the stored
 * progress, stars, times, score and cash. Run writes the starting values, loads the scene and
 * activates the screen; the rewards are stored by the time its constructor returns, so tests read
 * the results straight away. Only the message, the interstitial ad and the continue button need
 * further frames. The time format is checked on its own, without a Run.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Menus.Results;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Game.Menus;

public class LevelCompleteTests
{
    /// <summary>A level scene with a game manager, a screen manager and the mode's level-complete screen, shown once.</summary>
    private sealed class Run : IDisposable
    {
        private readonly GameRig _rig = new();

        /// <summary>
        /// Stored values and the ad recorder go in before the screen is activated, because
        /// activation reads the values, pays out and makes the first ad calls. Keys not listed in
        /// stored stay absent, which the HasKey checks depend on.
        /// </summary>
        public Run(GAME_MODE mode, int level, int stars, int remaining, params (string Key, int Value)[] stored)
        {
            foreach (var (key, value) in stored) _rig.Engine.Prefs.SetInt(key, value);
            _rig.Engine.Registry.Set<IGameAds>(Ads);
            _rig.Scene("Level", scene =>
            {
                var game = GameManagerObject.Build(scene);
                game.GameMode = mode;
                game.currentLevel = level;
                game.levelStars = stars;
                game.levelRemainingTime = remaining;
                game.gameStatus = GAME_STATUS.SUCCESS;
                var canvas = Ashfront.Game.Presentation.UiFactory.Canvas(scene, "Canvas");
                Screen = (LevelCompleteScreen)ResultScreenBuilder.LevelComplete(mode)(canvas);
            });
            // The continue button loads the menu by name, so a scene of that name must be
            // registered even though nothing in it matters here.
            _rig.Engine.Scenes.Register(new SceneDefinition(SceneNames.Menu, _ => new[] { 1f }));
            // The scene callback above assigns Screen, so the load has to come before the
            // activation.
            _rig.Load("Level");
            Screen.SceneObject.Activate();
        }

        public RecordingAds Ads { get; } = new();
        public LevelCompleteScreen Screen { get; private set; } = null!;
        public Engine Engine => _rig.Engine;
        public HeadlessHost Host => _rig.Host;
        public int Pref(string key) => _rig.Engine.Prefs.GetInt(key);

        public void Dispose() => _rig.Dispose();
    }

    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(2, 3, 3)]
    [InlineData(7, 3, 4)]
    public void The_unlock_raises_the_stored_value_by_one_when_the_highest_level_or_beyond_is_won(int level, int stored, int after)
    {
        using var run = new Run(GAME_MODE.Zombie, level, 0, 0, (AppConstants.LEVEL_Sniper, stored), (AppConstants.TOTAL_STARS, 500));
        // Winning level 3 with 3 stored gives 4, and replaying level 2 leaves 3. Winning level 7
        // with 3 stored still gives 4, one step up and not 8.
        Assert.Equal(after, run.Pref(AppConstants.LEVEL_Sniper));
        // Each win pays 3000 on top of the stored 500, whether or not it unlocks a level.
        Assert.Equal(3500, run.Pref(AppConstants.TOTAL_STARS));
    }

    [Theory]
    [InlineData(6, 4, 6)]
    [InlineData(6, 8, 8)]
    public void Best_stars_are_only_ever_raised(int stored, int won, int kept)
    {
        using var run = new Run(GAME_MODE.Assault, 1, won, 10, (AppConstants.LEVEL_Assault, 1), (AppConstants.LevelStarsKey(1), stored));
        // The larger of the two values is kept: 8 replaces 6, but 4 does not.
        Assert.Equal(kept, run.Pref(AppConstants.LevelStarsKey(1)));
    }

    [Fact]
    public void A_zombie_completion_writes_no_stars_and_leaves_the_score_alone()
    {
        using var run = new Run(GAME_MODE.Zombie, 1, 0, 0, (AppConstants.LEVEL_Sniper, 1), (AppConstants.SCORES, 777));
        Assert.False(run.Engine.Prefs.HasKey(AppConstants.LevelStarsKey(1)));
        Assert.Equal(777, run.Pref(AppConstants.SCORES));
        // The list is compared in full and in order. The interstitial is missing because the
        // opening message is still showing at this point.
        Assert.Equal(new[] { nameof(IGameAds.ShowAdOrbisInst), nameof(IGameAds.RequestMediumBannerAd) }, run.Ads.Calls);
    }

    [Fact]
    public void The_assault_total_sums_stars_times_time_over_every_unlocked_level()
    {
        using var run = new Run(GAME_MODE.Assault, 2, 3, 20,
            (AppConstants.LEVEL_Assault, 2), (AppConstants.LevelStarsKey(1), 5), (AppConstants.LevelRemainingTimeKey(1), 40));
        Assert.Equal(3, run.Pref(AppConstants.LEVEL_Assault));
        Assert.Equal(20, run.Pref(AppConstants.LevelRemainingTimeKey(2)));
        // Level 1 adds its stored 5 x 40 = 200 and the level just won adds 3 x 20 = 60.
        Assert.Equal(260, run.Pref(AppConstants.SCORES));
        Assert.Equal("3000", run.Screen.coinsUI!.Value);
    }

    [Theory]
    [InlineData(int.MaxValue, 40, int.MaxValue, 8 * 50 + 5 * 40)]
    [InlineData(2, int.MaxValue, 2, int.MaxValue)]
    [InlineData(-3, 40, 2, 8 * 50 + 5 * 40)]
    public void The_assault_total_runs_over_the_levels_that_exist_and_stops_at_the_integer_top(
        int storedProgress, int level2Time, int progressAfter, int score)
    {
        // Progress of int.MaxValue must neither wrap when raised nor stretch the sum past the real
        // levels, so the score is 400 + 200 = 600. In the second row 5 x int.MaxValue is held at
        // int.MaxValue. In the third, -3 counts as 1, the win raises it to 2, and level 2
        // therefore joins the sum.
        using var run = new Run(GAME_MODE.Assault, 1, 8, 50,
            (AppConstants.LEVEL_Assault, storedProgress), (AppConstants.LevelStarsKey(2), 5), (AppConstants.LevelRemainingTimeKey(2), level2Time));
        Assert.Equal(score, run.Pref(AppConstants.SCORES));
        Assert.Equal(progressAfter, run.Pref(AppConstants.LEVEL_Assault));
    }

    [Fact]
    public void A_team_deathmatch_win_pays_and_shows_its_result_but_moves_no_assault_level()
    {
        using var run = new Run(GAME_MODE.TDM, 1, 8, 250, (AppConstants.LEVEL_Assault, 1), (AppConstants.SCORES, 260));
        // The same level and stars in assault mode would unlock level 2 and store stars and time.
        // Here only the cash moves.
        Assert.Equal(1, run.Pref(AppConstants.LEVEL_Assault));
        Assert.False(run.Engine.Prefs.HasKey(AppConstants.LevelStarsKey(1)));
        Assert.False(run.Engine.Prefs.HasKey(AppConstants.LevelRemainingTimeKey(1)));
        Assert.Equal(260, run.Pref(AppConstants.SCORES));
        Assert.Equal(3000, run.Pref(AppConstants.TOTAL_STARS));
        Assert.Equal("3000", run.Screen.coinsUI!.Value);
    }

    [Fact]
    public void The_message_shows_alone_for_3_seconds_then_the_result_and_continue_leads_to_the_menu()
    {
        using var run = new Run(GAME_MODE.Assault, 1, 8, 50, (AppConstants.LEVEL_Assault, 1));
        Assert.True(run.Screen.Des!.IsSwitchedOn);
        Assert.False(run.Screen.MainScreen!.IsSwitchedOn);
        // Just past the 3 seconds, so the message has given way to the result and the interstitial
        // has been requested.
        run.Host.Run(3.1f);
        Assert.False(run.Screen.Des.IsSwitchedOn);
        Assert.True(run.Screen.MainScreen.IsSwitchedOn);
        Assert.Contains(nameof(IGameAds.ShowInterstitialAdPelago), run.Ads.Calls);

        run.Screen.OnContinueButton();
        run.Host.Step();
        Assert.Equal(SceneNames.Menu, run.Engine.Scenes.Active.Name);
        // The status must be reset along with the scene change, or the menu would start with the
        // SUCCESS of the level just won.
        Assert.Equal(GAME_STATUS.BEGIN, GameManager.Instance.gameStatus);
    }

    /// <summary>
    /// Fractions of a second are cut, so 83.5 reads 01:23. Whole hours are dropped: 3725 seconds is
    /// 1 h 2 min 5 s and reads the same as 125.
    /// </summary>
    [Theory]
    [InlineData(83.5, "01:23")]
    [InlineData(125, "02:05")]
    [InlineData(3725, "02:05")]
    [InlineData(0, "00:00")]
    public void Completion_times_show_minutes_and_seconds(double seconds, string shown) =>
        Assert.Equal(shown, CompletionTime.Format(seconds));

    [Theory]
    [InlineData(int.MaxValue - 10, int.MaxValue)]
    [InlineData(-5, 3000)]
    public void Cash_stops_at_the_top_of_the_integer_range_and_a_debt_reads_as_nothing(int stored, int after)
    {
        // A stored -5 counts as 0 before the 3000 is added, so the result is 3000 and not 2995.
        // Adding 3000 to int.MaxValue - 10 would wrap to a negative number, so it stops at the
        // top.
        using var run = new Run(GAME_MODE.Zombie, 1, 0, 0, (AppConstants.LEVEL_Sniper, 1), (AppConstants.TOTAL_STARS, stored));
        Assert.Equal(after, run.Pref(AppConstants.TOTAL_STARS));
    }
}
