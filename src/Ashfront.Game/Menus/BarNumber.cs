using System.Globalization;

namespace Ashfront.Game.Menus;

/// <summary>
/// A score or cash figure as the top bar's pills show it: in full up to seven digits, beyond that in
/// millions or billions with one decimal, cut rather than rounded, so a pill never overflows its icon and
/// never shows more than is held.
/// </summary>
public static class BarNumber
{
    private const int FullUpTo = 9_999_999;

    public static string Format(int value)
    {
        if (value <= FullUpTo && value >= -FullUpTo) return value.ToString(CultureInfo.InvariantCulture);
        long magnitude = Math.Abs((long)value);
        var (unit, suffix) = magnitude >= 1_000_000_000L ? (1_000_000_000L, "B") : (1_000_000L, "M");
        long tenths = magnitude * 10 / unit;
        string sign = value < 0 ? "-" : "";
        return string.Create(CultureInfo.InvariantCulture, $"{sign}{tenths / 10}.{tenths % 10}{suffix}");
    }
}
