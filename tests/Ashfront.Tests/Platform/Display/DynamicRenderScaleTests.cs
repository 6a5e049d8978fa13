using Ashfront.Platform.Display;

namespace Ashfront.Tests.Platform.Display;

public class DynamicRenderScaleTests
{
    private const double Budget = 1.0 / 60;

    /// <summary>
    /// A machine whose frame costs <paramref name="fixedMs"/> whatever the size plus <paramref name="fullPixelsMs"/>
    /// scaled by the share of pixels drawn, the scale fed back as a window would. Returns every size taken, in order.
    /// </summary>
    private static List<int> Play(int frames, Func<int, double> fixedMs, double fullPixelsMs, int start = 100)
    {
        var scale = new DynamicRenderScale(DisplaySettings.RenderScaleSteps);
        scale.Restart(start);
        var taken = new List<int>();
        for (int frame = 0; frame < frames; frame++)
        {
            double share = scale.Percent / 100.0;
            double ms = fixedMs(frame) + fullPixelsMs * share * share;
            if (scale.Offer(ms / 1000, Budget)) taken.Add(scale.Percent);
        }
        return taken;
    }

    public static TheoryData<string, Func<int, double>, double, int, int[]> Series => new()
    {
        // 24 ms at full size: down a step at a time until it fits (75 %: 15.3 ms), then it stays.
        { "too slow at full size", _ => 4, 20, 100, new[] { 85, 75 } },
        { "fast enough at full size", _ => 3, 9, 100, Array.Empty<int>() },
        { "too slow even at the smallest", _ => 30, 20, 100, new[] { 85, 75, 67, 50 } },
        // From the smallest size on a fast machine: up while the next size would still fit well.
        { "fast machine from the smallest size", _ => 2, 8, 50, new[] { 67, 75, 85, 100 } },
        // One very slow frame in each stretch (a hitch) moves nothing: the median judges.
        { "a hitch now and then", f => f % 20 == 7 ? 80 : 3, 9, 100, Array.Empty<int>() },
        // Work that shakes by 40 % around a size that fits settles there and does not swing.
        { "noisy frames", f => f % 2 == 0 ? 9 : 5, 10, 100, new[] { 85 } },
        // A slow stretch (another program busy) then a quiet one: down, then back up.
        { "slow, then quiet again", f => f < 600 ? 14 : 2, 8, 100, new[] { 85, 75, 67, 50, 67, 75, 85, 100 } },
    };

    [Theory]
    [MemberData(nameof(Series))]
    public void The_scale_steps_to_hold_the_budget_and_settles(string machine, Func<int, double> fixedMs, double fullPixelsMs, int start, int[] expected)
    {
        Assert.True(Play(2000, fixedMs, fullPixelsMs, start).SequenceEqual(expected),
            $"{machine}: took {string.Join(", ", Play(2000, fixedMs, fullPixelsMs, start))}");
    }

    [Fact]
    public void After_a_step_it_waits_before_judging_again_and_judges_a_whole_stretch()
    {
        var scale = new DynamicRenderScale(DisplaySettings.RenderScaleSteps);
        const double slow = 2 * Budget;
        for (int i = 0; i < DynamicRenderScale.StretchFrames - 1; i++) Assert.False(scale.Offer(slow, Budget));
        Assert.True(scale.Offer(slow, Budget));
        Assert.Equal(85, scale.Percent);
        for (int i = 0; i < DynamicRenderScale.SettleFrames + DynamicRenderScale.StretchFrames - 1; i++) Assert.False(scale.Offer(slow, Budget));
        Assert.True(scale.Offer(slow, Budget));
        Assert.Equal(75, scale.Percent);
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(70, 67)]
    [InlineData(10, 50)]
    [InlineData(400, 100)]
    public void A_restart_begins_at_the_nearest_offered_size(int percent, int expected)
    {
        var scale = new DynamicRenderScale(DisplaySettings.RenderScaleSteps);
        scale.Restart(percent);
        Assert.Equal(expected, scale.Percent);
    }

    [Theory]
    [InlineData(double.NaN, Budget)]
    [InlineData(-1.0, Budget)]
    [InlineData(1.0, 0.0)]
    public void Frames_that_cannot_be_judged_are_left_out(double work, double budget)
    {
        var scale = new DynamicRenderScale(DisplaySettings.RenderScaleSteps);
        for (int i = 0; i < 5 * DynamicRenderScale.StretchFrames; i++) Assert.False(scale.Offer(work, budget));
        Assert.Equal(100, scale.Percent);
    }
}
