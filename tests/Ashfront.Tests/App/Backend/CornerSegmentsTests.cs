using Ashfront.Backend;

namespace Ashfront.Tests.App.Backend;

public class CornerSegmentsTests
{
    [Theory]
    [InlineData(0f, 0)]       // no corner at all
    [InlineData(0.5f, 0)]     // under a pixel: a plain rectangle looks the same
    [InlineData(1.5f, 2)]     // the map's walls
    [InlineData(3.5f, 2)]     // the map's dots
    [InlineData(12f, 4)]      // a plate's corner
    [InlineData(30f, 6)]
    [InlineData(500f, CornerSegments.Most)]
    public void A_corner_gets_pieces_by_its_size_on_screen(float radiusPixels, int pieces) =>
        Assert.Equal(pieces, CornerSegments.For(radiusPixels));

    [Fact]
    public void Every_piece_stays_within_the_error_of_the_true_arc()
    {
        for (var radius = 1f; radius <= 64f; radius += 0.25f)
        {
            var pieces = CornerSegments.For(radius);
            var stray = radius * (1f - MathF.Cos(MathF.PI / 4f / pieces));
            Assert.True(pieces == CornerSegments.Most || stray <= 0.35f + 1e-4f, $"radius {radius}: {pieces} pieces stray {stray:F3} px");
        }
    }
}
