using Ashfront.Backend;

namespace Ashfront.Tests.App.Backend;

public sealed class WorldTargetSizeTests
{
    [Theory]
    [InlineData(1920, 1080, 67, 1286, 724)]  // 1286.4 and 723.6 round to the nearest pixel
    [InlineData(1920, 1080, 85, 1632, 918)]
    [InlineData(1280, 720, 50, 640, 360)]
    [InlineData(1281, 721, 50, 641, 361)]    // a half pixel rounds up
    [InlineData(1280, 720, 30, 640, 360)]    // below the range is held at 50 %
    [InlineData(1280, 720, 150, 1280, 720)]  // above it at 100 %
    [InlineData(24, 1000, 50, 16, 500)]      // a side is not shrunk below the minimum
    [InlineData(12, 10, 50, 12, 10)]         // nor is one already under it
    [InlineData(0, 0, 67, 0, 0)]             // a minimised window
    public void The_world_is_drawn_at_the_scaled_window_size_rounded_and_never_too_small(int width, int height, int percent, int expectedWidth, int expectedHeight)
    {
        Assert.Equal(new WorldTargetSize(expectedWidth, expectedHeight), WorldTargetSize.For(width, height, percent));
    }

    [Theory]
    [InlineData(1920, 1080, 100, true)]
    [InlineData(12, 10, 50, true)]
    [InlineData(1920, 1080, 85, false)]
    public void Only_a_size_smaller_than_the_window_takes_a_pass_of_its_own(int width, int height, int percent, bool fills)
    {
        Assert.Equal(fills, WorldTargetSize.For(width, height, percent).Fills(width, height));
    }
}
