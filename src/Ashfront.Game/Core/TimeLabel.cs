using System.Globalization;

namespace Ashfront.Game.Core;

/// <summary>Seconds written as two-digit minutes and seconds of a time span; hours and fractions are dropped (3700 s shows 01:40).</summary>
public static class TimeLabel
{
    private static readonly string[] Cache = BuildCache();

    public static string Format(float seconds)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));
        int minutes = Math.Abs(span.Minutes);
        int secs = Math.Abs(span.Seconds);
        var text = Cache[minutes * 60 + secs];
        return span < TimeSpan.Zero && (minutes > 0 || secs > 0) ? "-" + text : text;
    }

    private static string[] BuildCache()
    {
        var all = new string[3600];
        for (int i = 0; i < all.Length; i++)
            all[i] = (i / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (i % 60).ToString("00", CultureInfo.InvariantCulture);
        return all;
    }
}
