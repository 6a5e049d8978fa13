/*
 * Checks that LightSlots.For returns an index into Counts, not a count, for the smallest slot size
 * that holds a draw's lights (3 lights take 4 slots, 5 take 8), and throws above
 * LitShader.MaxPointLights.
 */
using Ashfront.Backend;

namespace Ashfront.Tests.App.Backend;

public class LightSlotsTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 8)]
    [InlineData(LitShader.MaxPointLights, LitShader.MaxPointLights)]
    public void A_draw_gets_the_fewest_slots_that_hold_its_lights(int lights, int slots) =>
        Assert.Equal(slots, LightSlots.Counts[LightSlots.For(lights)]);

    [Fact]
    public void More_lights_than_a_frame_keeps_are_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => LightSlots.For(LitShader.MaxPointLights + 1));
}
