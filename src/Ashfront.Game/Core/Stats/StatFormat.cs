using System.Globalization;

namespace Ashfront.Game.Core.Stats;

/// <summary>How the record of play reads on screen: counts with separators, shares, durations and best times.</summary>
public static class StatFormat
{
    private const int LongestBestTime = 100 * 60;

    public static string Count(long n) => Math.Max(0, n).ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>The share of shots that struck, in whole per cent; a dash before the first shot.</summary>
    public static string Accuracy(long hits, long shots) =>
        shots <= 0 ? "–" : Math.Round(100.0 * Math.Clamp(hits, 0, shots) / shots).ToString("0", CultureInfo.InvariantCulture) + " %";

    /// <summary>Seconds as "42 s", "12 min 05 s", "3 h 07 min" or, beyond 99 hours, "1,234 h".</summary>
    public static string Duration(long seconds)
    {
        seconds = Math.Max(0, seconds);
        long hours = seconds / 3600, minutes = seconds / 60 % 60, rest = seconds % 60;
        if (hours > 99) return Count(hours) + " h";
        if (hours > 0) return hours.ToString(CultureInfo.InvariantCulture) + " h " + minutes.ToString("00", CultureInfo.InvariantCulture) + " min";
        if (minutes > 0) return minutes.ToString(CultureInfo.InvariantCulture) + " min " + rest.ToString("00", CultureInfo.InvariantCulture) + " s";
        return rest.ToString(CultureInfo.InvariantCulture) + " s";
    }

    /// <summary>
    /// A best time in milliseconds as minutes and seconds, "1:23" (as the level-complete screen shows it); a dash
    /// while none is stored, and "99:59+" for a stored time beyond any level's clock.
    /// </summary>
    public static string BestTime(int ms)
    {
        if (ms <= 0) return "–";
        int seconds = ms / 1000;
        if (seconds >= LongestBestTime) return "99:59+";
        return (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>What a run added, in one line for the level-complete screen.</summary>
    public static string RunAdded(RunTally run) =>
        "THIS RUN   " + Counted(run.Kills, "kill") + "  ·  " + Counted(run.Headshots, "head shot") + "  ·  " +
        Accuracy(run.Hits, run.Shots) + " hits  ·  " + Duration((long)run.Seconds) + " in play";

    private static string Counted(int n, string noun) => Count(n) + " " + noun + (n == 1 ? "" : "s");
}
