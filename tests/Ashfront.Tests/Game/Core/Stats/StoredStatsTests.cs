/*
 * Checks what StoredStats works out from raw preference values: the levels cleared in each
 * chapter, and the mode and level last played. Each case writes its values to an in-memory store
 * and then reads them through a new engine, including values that no run would store.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Core.Stats;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Storage;

namespace Ashfront.Tests.Game.Core.Stats;

public class StoredStatsTests
{
    /// <summary>
    /// The highest unlocked level is not itself cleared, so 14 means 13 cleared: 12 in the first
    /// chapter and 1 in the second. Each chapter stops at 12, and a negative value clears none.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 0, 0 })]
    [InlineData(4, new[] { 3, 0, 0 })]
    [InlineData(13, new[] { 12, 0, 0 })]
    [InlineData(14, new[] { 12, 1, 0 })]
    [InlineData(37, new[] { 12, 12, 12 })]
    [InlineData(500, new[] { 12, 12, 12 })]
    [InlineData(-3, new[] { 0, 0, 0 })]
    public void The_levels_cleared_in_each_chapter_follow_from_the_highest_unlocked_level(int progress, int[] cleared)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(AppConstants.LEVEL_Assault, progress);
        var stats = new StoredStats(new Engine(new EngineServices { Preferences = store }));

        Assert.Equal(cleared, new[] { 1, 2, 3 }.Select(chapter => stats.ClearedIn(AppConstants.LEVEL_Assault, chapter)));
    }

    /// <summary>
    /// Stored modes are one higher than the enum, so 1 reads as Zombie, while 0, 5 and -2 match no
    /// mode and give null.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null, 0)]
    [InlineData(1, 0, GAME_MODE.Zombie, 1)]
    [InlineData(2, 12, GAME_MODE.Assault, 12)]
    [InlineData(4, 1, GAME_MODE.Survival, 1)]
    [InlineData(5, 3, null, 0)]
    [InlineData(-2, 3, null, 0)]
    public void The_last_mode_played_reads_as_none_before_the_first_run_and_for_a_value_no_run_stores(int mode, int level, GAME_MODE? played, int shownLevel)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(PlayStatKeys.LAST_MODE, mode);
        store.SetInt(PlayStatKeys.LAST_LEVEL, level);

        var last = new StoredStats(new Engine(new EngineServices { Preferences = store })).LastPlayed();

        Assert.Equal(played, last?.Mode);
        // A null result carries no level, so the last column matters only in rows that name a
        // mode.
        if (last is { } seen) Assert.Equal(shownLevel, seen.Level);
    }
}
