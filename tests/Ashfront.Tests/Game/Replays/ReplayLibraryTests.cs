/*
 * Checks which replay files a ReplayLibrary keeps in its folder and under what names: recent runs,
 * runs the player asked to keep, and the best won run of an Assault level. The tests add replays
 * from ReplayFixture under a clock they set themselves, then list the folder through Files or ask
 * the library for its best run.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Replays;
using Ashfront.Platform.Diagnostics;

namespace Ashfront.Tests.Game.Replays;

public sealed class ReplayLibraryTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("ashfront-library-").FullName;
    private DateTime _now = new(2026, 12, 25, 1, 0, 0, DateTimeKind.Local);

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// The library gets a function and not a time, so moving _now on later changes the stamp of the
    /// next run.
    /// </summary>
    private ReplayLibrary Library() => new(_data, new Log(), () => _now);

    /// <summary>
    /// The names begin with a prefix and a time stamp, so ordinal order puts the oldest run first.
    /// </summary>
    private string[] Files(string pattern) =>
        Directory.GetFiles(Path.Combine(_data, ReplayLibrary.FolderName), pattern).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void Only_the_last_twenty_runs_are_kept_and_a_run_the_player_kept_outlives_them()
    {
        var library = Library();
        string? first = null;
        // Twenty-five runs are added a minute apart. The first five drop out, so the oldest left
        // is the one with i = 5: stamped 01:05, level 1 + 5 % 3 = 3.
        for (int i = 0; i < ReplayLibrary.KeptRuns + 5; i++)
        {
            var path = library.Add(ReplayFixture.Small(GAME_MODE.Zombie, 1 + i % 3, ReplayEnding.Lost));
            if (i == 0) first = library.Keep(path!);
            _now = _now.AddMinutes(1);
        }

        var runs = Files("run-*");
        Assert.Equal(ReplayLibrary.KeptRuns, runs.Length);
        Assert.Equal("run-20261225-010500-Zombie-03.replay", runs[0]);
        Assert.Equal(new[] { Path.GetFileName(first) }, Files("kept-*"));
        Assert.Equal("kept-20261225-010000-Zombie-01.replay", Path.GetFileName(first));
    }

    [Fact]
    public void Two_runs_ended_in_the_same_second_are_both_kept()
    {
        var library = Library();
        library.Add(ReplayFixture.Small());
        // The clock has not moved, so both runs carry the same stamp, mode and level, and the
        // second must not overwrite the first.
        library.Add(ReplayFixture.Small());

        Assert.Equal(2, Files("run-*").Length);
    }

    /// <summary>
    /// The rows ask for a path outside the folder, for the best run, which the won replay does
    /// create, and for a well-formed run name that was not added.
    /// </summary>
    [Theory]
    [InlineData("../prefs.db")]
    [InlineData("best-Assault-03.replay")]
    [InlineData("run-20990101-000000-Zombie-01.replay")]
    public void Keeping_takes_only_a_run_of_the_library_by_its_own_name(string asked)
    {
        var library = Library();
        library.Add(ReplayFixture.Small(GAME_MODE.Assault, 3, ReplayEnding.Won));

        Assert.Null(library.Keep(Path.Combine(_data, ReplayLibrary.FolderName, asked)));
        Assert.Empty(Files("kept-*"));
    }

    [Fact]
    public void An_assault_level_keeps_its_best_won_run_the_one_with_the_most_time_left()
    {
        var library = Library();
        library.Add(ReplayFixture.Small(GAME_MODE.Assault, 3, ReplayEnding.Won, timeLeft: 40));
        _now = _now.AddSeconds(1);
        library.Add(ReplayFixture.Small(GAME_MODE.Assault, 3, ReplayEnding.Won, timeLeft: 25));
        library.Add(ReplayFixture.Small(GAME_MODE.Assault, 3, ReplayEnding.Lost));
        Assert.Equal(40, library.Best(3)!.Result.RemainingTime);

        library.Add(ReplayFixture.Small(GAME_MODE.Assault, 3, ReplayEnding.Won, timeLeft: 55));

        Assert.Equal(55, library.Best(3)!.Result.RemainingTime);
        Assert.Null(library.Best(4));
        Assert.Equal(new[] { "best-Assault-03.replay" }, Files("best-*"));
    }

    [Fact]
    public void A_library_without_a_folder_keeps_nothing_and_says_nothing_is_kept()
    {
        var library = new ReplayLibrary(null, new Log());

        Assert.Null(library.Add(ReplayFixture.Small()));
        Assert.Null(library.Best(3));
    }
}
