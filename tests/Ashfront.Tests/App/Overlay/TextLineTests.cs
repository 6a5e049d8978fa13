/*
 * Tests the fixed-size text buffer behind the overlay: rounding, short forms for large counts, and
 * what happens when the buffer is full. Append, AppendCount and Clear return the line, so calls
 * can be chained.
 */
using System.Globalization;
using Ashfront.Overlay;

namespace Ashfront.Tests.App.Overlay;

public class TextLineTests
{
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(6.944, 1, "6.9")]
    [InlineData(6.955, 2, "6.96")]
    [InlineData(143.6, 0, "144")]
    [InlineData(-0.004, 2, "-0.00")]
    public void Numbers_are_written_rounded_with_a_point_in_any_culture(double value, int decimals, string expected)
    {
        // German writes a decimal comma, so a culture-aware conversion would give 6,9 and fail.
        // The old culture is put back even when the assertion throws.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal(expected, new TextLine(16).Append(value, decimals).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// From 10,000 a count is divided by a thousand and given one decimal, and millions get two.
    /// There is no larger unit, so 12 billion stays in millions.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9_999, "9999")]
    [InlineData(10_000, "10.0k")]
    [InlineData(45_649, "45.6k")]
    [InlineData(999_949, "999.9k")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(12_000_000_000, "12000.00M")]
    public void Counts_shorten_past_ten_thousand(long count, string expected) =>
        Assert.Equal(expected, new TextLine(16).AppendCount(count).ToString());

    [Fact]
    public void A_full_line_cuts_what_does_not_fit_and_clearing_reuses_it()
    {
        var line = new TextLine(8);
        // The label takes four of the eight places, which leaves room for 1234 out of 123456.
        line.Append("fps "u8).Append(123456.0, 0);
        Assert.Equal("fps 1234", line.ToString());
        line.Append("more"u8).Append(5, 0);
        Assert.Equal(8, line.Length);
        Assert.Equal("ms", line.Clear().Append("ms"u8).ToString());
    }
}
