/*
 * Checks how a full-screen flash fades, how two flashes compete and how the strength setting
 * scales them. Time moves only through Tick, so no engine is needed.
 */
using Ashfront.Kit.Hud;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Tests.Kit.Hud;

public class ScreenFlashTests
{
    private static readonly Color White = new(1, 1, 1);
    private static readonly Color Red = new(0.8f, 0, 0);

    [Fact]
    public void A_flash_fades_to_nothing_over_its_length()
    {
        var flash = new ScreenFlash();
        flash.Show(White, 0.6f, 0.4f);
        Assert.Equal(0.6f, flash.Alpha, 4);
        flash.Tick(0.1f);
        Assert.Equal(0.45f, flash.Alpha, 4);
        // 0.6 s have now passed for a 0.4 s flash; overshooting must land on exactly 0, not below
        // it.
        flash.Tick(0.5f);
        Assert.Equal(0f, flash.Alpha);
    }

    [Fact]
    public void A_weaker_flash_does_not_cut_a_stronger_one_short_but_a_stronger_one_takes_over()
    {
        var flash = new ScreenFlash();
        flash.Show(White, 0.6f, 0.4f);
        flash.Show(Red, 0.3f, 0.6f);
        Assert.Equal(White, flash.Color);
        flash.Tick(0.3f);
        // After 0.3 of 0.4 s the white flash is down to 0.6 * 0.25 = 0.15, so red at 0.3 is now
        // the stronger and replaces it.
        flash.Show(Red, 0.3f, 0.6f);
        Assert.Equal(Red, flash.Color);
        Assert.Equal(0.3f, flash.Alpha, 4);
    }

    [Theory]
    [InlineData(1f, 0.6f)]
    [InlineData(0.25f, 0.15f)]
    [InlineData(0f, 0f)]
    public void The_strength_scales_every_flash_and_zero_shows_none(float strength, float alpha)
    {
        var flash = new ScreenFlash { Strength = strength };
        flash.Show(White, 0.6f, 0.4f);
        Assert.Equal(alpha, flash.Alpha, 4);
    }
}
