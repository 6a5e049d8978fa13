using System.Globalization;

namespace Ashfront.Game.Menus.Results;

/// <summary>A completion time as two-digit minutes and seconds; hours and the fraction of a second are dropped.</summary>
public static class CompletionTime
{
    public static string Format(double seconds)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0));
        return span.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + span.Seconds.ToString("00", CultureInfo.InvariantCulture);
    }
}
