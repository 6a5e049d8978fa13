using System.Numerics;
using Ashfront.Game.Core.Hud;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Tests.Game.Core.Hud;

public class MinimapProjectionTests
{
    private readonly Engine _engine = new();

    /// <summary>
    /// Yaw 0 faces the "N" mark; the mouse turns right by lowering the yaw. Map directions are in UI units,
    /// y down: up is (0, -1).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f, 1f, 0f)]     // north: arrow up, a step right moves the marker right
    [InlineData(270f, 1f, 0f, 0f, 1f)]    // turned right to east: arrow right, a step right moves it down (south)
    [InlineData(180f, 0f, 1f, -1f, 0f)]   // south: arrow down, a step right moves it left
    [InlineData(90f, -1f, 0f, 0f, -1f)]   // turned left to west: arrow left, a step right moves it up
    public void The_arrow_and_the_marker_move_as_the_player_does(float yaw, float arrowX, float arrowY, float rightX, float rightY)
    {
        var t = Facing(yaw);

        AssertDirection(new Vector2(arrowX, arrowY), MinimapProjection.Heading(t.Forward));
        AssertDirection(new Vector2(arrowX, arrowY), Step(t.Position, t.Forward));
        AssertDirection(new Vector2(rightX, rightY), Step(t.Position, t.Right));
        AssertDirection(new Vector2(-rightX, -rightY), Step(t.Position, -t.Right));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(225f)]
    [InlineData(300f)]
    public void Turning_left_swings_the_arrow_counter_clockwise_and_right_clockwise(float yaw)
    {
        var before = MinimapProjection.Heading(Facing(yaw).Forward);
        var left = MinimapProjection.Heading(Facing(yaw + 10f).Forward);
        var right = MinimapProjection.Heading(Facing(yaw - 10f).Forward);

        // With y down, a counter-clockwise turn on screen has a negative cross product.
        Assert.True(Cross(before, left) < 0, $"turning left from {yaw} swung the arrow clockwise");
        Assert.True(Cross(before, right) > 0, $"turning right from {yaw} swung the arrow counter-clockwise");
    }

    [Fact]
    public void Walls_land_where_the_player_marker_would_stand_on_them()
    {
        var corner = new Vector3(12f, 0f, -7f);
        Assert.Equal(MinimapProjection.ToMap(corner, 2f), MinimapProjection.Ground(new Vector2(corner.X, corner.Z)) * 2f);
        Assert.Equal(Vector2.Zero, MinimapProjection.Heading(Vector3.UnitY));
    }

    private Ashfront.Platform.Scenes.Transform Facing(float yaw)
    {
        var o = _engine.CreateObject("Player");
        o.Transform.Position = new Vector3(3f, 0f, -4f);
        o.Transform.LocalRotation = MathUtil.FromEuler(0, yaw, 0);
        return o.Transform;
    }

    private static Vector2 Step(Vector3 from, Vector3 direction) =>
        MinimapProjection.ToMap(from + direction, 1f) - MinimapProjection.ToMap(from, 1f);

    private static void AssertDirection(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, Vector2.Normalize(actual)) < 1e-4f, $"expected {expected}, got {actual}");
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
