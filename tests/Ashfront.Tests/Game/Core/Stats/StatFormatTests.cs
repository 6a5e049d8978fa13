/*
 * Pins the text that StatFormat gives for durations, accuracy, best times and a run's summary
 * line, chiefly at values where the unit changes or the input leaves its range.
 */
using Ashfront.Game.Core.Stats;

namespace Ashfront.Tests.Game.Core.Stats;

public class StatFormatTests
{
    /// <summary>
    /// Smaller units are cut off, not rounded: 11235 s is 3 h and 435 s, shown as 07 min without
    /// the last 15 s. From 100 h on, the minutes go too.
    /// </summary>
    [Theory]
    [InlineData(0, "0 s")]
    [InlineData(59, "59 s")]
    [InlineData(60, "1 min 00 s")]
    [InlineData(725, "12 min 05 s")]
    [InlineData(3600, "1 h 00 min")]
    [InlineData(11235, "3 h 07 min")]
    [InlineData(99 * 3600 + 3599, "99 h 59 min")]
    [InlineData(100 * 3600, "100 h")]
    [InlineData(int.MaxValue, "596,523 h")]
    [InlineData(-5, "0 s")]
    public void Durations_read_in_the_largest_units_that_matter(long seconds, string shown)
    {
        Assert.Equal(shown, StatFormat.Duration(seconds));
    }

    /// <summary>
    /// Rounded to the nearest whole: 2 of 3 shows 67. Without shots there is nothing to divide by,
    /// hence the dash, and results stay within 0 to 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "–")]
    [InlineData(1, 3, "33 %")]
    [InlineData(2, 3, "67 %")]
    [InlineData(5, 3, "100 %")]
    [InlineData(-1, 3, "0 %")]
    [InlineData(int.MaxValue, int.MaxValue, "100 %")]
    public void Accuracy_is_the_whole_share_of_shots_that_struck(long hits, long shots, string shown)
    {
        Assert.Equal(shown, StatFormat.Accuracy(hits, shots));
    }

    /// <summary>
    /// Milliseconds are cut to whole seconds, so 83,500 reads 1:23. At 6,000,000, which is 100
    /// minutes, the capped text takes over.
    /// </summary>
    [Theory]
    [InlineData(0, "–")]
    [InlineData(-1, "–")]
    [InlineData(999, "0:00")]
    [InlineData(83_500, "1:23")]
    [InlineData(599_000, "9:59")]
    [InlineData(5_999_999, "99:59")]
    [InlineData(6_000_000, "99:59+")]
    [InlineData(int.MaxValue, "99:59+")]
    public void Best_times_read_as_minutes_and_seconds_and_a_stored_time_past_any_clock_stays_short(int ms, string shown)
    {
        Assert.Equal(shown, StatFormat.BestTime(ms));
    }

    [Fact]
    public void A_runs_line_says_what_it_added()
    {
        Assert.Equal("THIS RUN   0 kills  ·  0 head shots  ·  – hits  ·  0 s in play", StatFormat.RunAdded(new RunTally()));
        // 3 of 4 gives 75 %, 83.7 s is cut to 1 min 23 s, and a count of 1 takes the singular.
        var run = new RunTally { Kills = 1, Headshots = 1, Shots = 4, Hits = 3, Seconds = 83.7 };
        Assert.Equal("THIS RUN   1 kill  ·  1 head shot  ·  75 % hits  ·  1 min 23 s in play", StatFormat.RunAdded(run));
    }
}
