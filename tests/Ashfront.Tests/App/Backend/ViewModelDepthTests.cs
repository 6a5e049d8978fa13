using System.Numerics;
using Ashfront.Backend;

namespace Ashfront.Tests.App.Backend;

public class ViewModelDepthTests
{
    private const float Near = 0.05f;
    private const float Far = 400f;

    [Theory]
    [InlineData(0.06f)]   // a wall a hair past the near plane
    [InlineData(0.12f)]
    [InlineData(0.35f)]   // the body's radius: as close as the player's eyes get to a wall
    [InlineData(5f)]
    [InlineData(Far)]
    public void Every_part_of_the_gun_lies_in_front_of_a_wall_at_any_distance(float wall)
    {
        foreach (var gun in new[] { Near, 0.1f, 0.3f, 0.6f, 1.2f })
            Assert.True(Depth(ViewModelDepth.Apply(Projection()), gun) < Depth(Projection(), wall), $"gun part at {gun} m behind a wall at {wall} m");
    }

    [Fact]
    public void The_gun_keeps_its_own_order_so_its_near_parts_hide_its_far_ones()
    {
        var squeezed = ViewModelDepth.Apply(Projection());
        var depths = new[] { Near, 0.1f, 0.3f, 0.6f, 1.2f }.Select(d => Depth(squeezed, d)).ToArray();
        Assert.Equal(depths.OrderBy(d => d).ToArray(), depths);
        Assert.True(depths[0] >= -1f && depths[^1] <= -1f + 2 * ViewModelDepth.Share);
    }

    /// <summary>OpenGL's perspective projection (depth -1 to 1), in raylib's layout: rows of the column-vector matrix.</summary>
    private static Matrix4x4 Projection() => new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, -(Far + Near) / (Far - Near), -2 * Far * Near / (Far - Near),
        0, 0, -1, 0);

    /// <summary>The normalised depth of a point straight ahead (the view looks down -z) at <paramref name="distance"/>.</summary>
    private static float Depth(Matrix4x4 projection, float distance)
    {
        var clip = Vector4.Transform(new Vector4(0, 0, -distance, 1), Matrix4x4.Transpose(projection));
        return clip.Z / clip.W;
    }
}
