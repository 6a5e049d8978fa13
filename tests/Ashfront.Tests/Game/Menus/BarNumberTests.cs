/*
 * Checks how a whole number is shortened for the top bar, first through BarNumber.Format alone,
 * then through a menu opened with very large stored values.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Menus;

namespace Ashfront.Tests.Game.Menus;

public class BarNumberTests
{
    // A pill holds seven digits beside its icon; anything longer is shortened, never rounded up.
    [Theory]
    [InlineData(0, "0")]
    [InlineData(30000, "30000")]
    [InlineData(9_999_999, "9999999")]
    [InlineData(10_000_000, "10.0M")]
    [InlineData(12_399_999, "12.3M")]
    [InlineData(999_999_999, "999.9M")]
    [InlineData(1_000_000_000, "1.0B")]
    [InlineData(int.MaxValue, "2.1B")]
    [InlineData(-9_999_999, "-9999999")]
    [InlineData(-12_399_999, "-12.3M")]
    [InlineData(int.MinValue, "-2.1B")]
    public void Shortens_only_what_would_overflow_the_pill(int value, string shown)
    {
        // Digits past the first decimal are cut: 12,399,999 reads 12.3M although 12.4M is nearer.
        // int.MinValue has no positive int counterpart, so a formatter that simply negates its
        // input would fail that row.
        Assert.Equal(shown, BarNumber.Format(value));
    }

    [Fact]
    public void The_top_bar_keeps_a_ten_digit_score_and_cash_inside_their_pills()
    {
        using var rig = new MenuRig(engine =>
        {
            engine.Prefs.SetInt(AppConstants.IS_FIRST_TIME, 1);
            engine.Prefs.SetInt(AppConstants.SCORES, int.MaxValue);
            engine.Prefs.SetInt(AppConstants.TOTAL_STARS, 1_234_567_890);
        });
        var bar = rig.Engine.FindObjectOfType<UITopBar>()!;
        Assert.Equal(("2.1B", "1.2B"), (bar.score!.Value, bar.coins!.Value));
    }
}
