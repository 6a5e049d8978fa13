/*
 * Checks that the wave and warmup displays write their properties into the Text on the same
 * object. No host runs here, so each property must update the text as it is set and not wait for a
 * frame.
 */
using Ashfront.Kit.Spawning;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Kit.Spawning;

public class DisplayTests
{
    [Fact]
    public void The_wave_display_shows_the_wave_and_the_remaining_count()
    {
        var engine = new Engine();
        var o = engine.CreateObject("wave");
        var text = o.Add<Text>();
        var display = o.Add<WaveDisplay>();

        display.WaveNumber = 3;
        display.Remaining = 7;

        Assert.Equal("Wave 3 - Remaining : 7", text.Value);
    }

    /// <summary>
    /// Complete comes first, then begins, and the countdown shows when neither is set. It is
    /// rounded to the nearest whole second, so 29.6 gives 30 and 5.4 gives 5, while -0.4 shows as 0
    /// without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(29.6f, false, false, "Warmup Time : 30")]
    [InlineData(5.4f, false, false, "Warmup Time : 5")]
    [InlineData(0.3f, false, false, "Warmup Time : 0")]
    [InlineData(-0.4f, false, false, "Warmup Time : 0")]
    [InlineData(12f, true, false, "WAVE COMPLETE")]
    [InlineData(12f, true, true, "WAVE COMPLETE")]
    [InlineData(-1f, false, true, "INCOMING WAVE")]
    public void The_warmup_display_text_follows_its_flags_then_the_rounded_countdown(float countdown, bool complete, bool begins, string shown)
    {
        var engine = new Engine();
        var o = engine.CreateObject("warmup");
        var text = o.Add<Text>();
        var display = o.Add<WarmupDisplay>();

        // A different countdown is set first, so the final text proves that the last assignment
        // refreshed it after the flags were in place.
        display.Countdown = 99;
        display.WaveComplete = complete;
        display.WaveBegins = begins;
        display.Countdown = countdown;

        Assert.Equal(shown, text.Value);
        Assert.Equal(shown, WarmupDisplay.Format(countdown, complete, begins));
    }

    [Fact]
    public void The_warmup_text_colour_is_the_display_colour()
    {
        var engine = new Engine();
        var o = engine.CreateObject("warmup");
        var text = o.Add<Text>();
        var display = o.Add<WarmupDisplay>();

        // The alpha of 0.25 is part of the comparison, so transparency must be carried over with
        // the colour.
        display.TextColor = new Color(1, 0.5f, 0, 0.25f);

        Assert.Equal(new Color(1, 0.5f, 0, 0.25f), text.Color);
    }
}
