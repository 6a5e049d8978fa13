using System.Numerics;
using Ashfront.Backend;

namespace Ashfront.Tests.App.Backend;

public class SunShadowViewTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.55f, -0.75f, -0.35f));
    private const float Radius = 30f;
    private const int Size = 1024;

    private static Vector3 OnMap(in SunShadowView view, Vector3 world) => Vector3.Transform(world, view.MapMatrix);

    [Fact]
    public void A_step_of_the_eye_smaller_than_a_texel_leaves_the_map_where_it_was_and_a_longer_one_moves_it_in_whole_texels()
    {
        var eye = new Vector3(3.1f, 1.7f, -8.4f);
        var view = SunShadowView.For(Sun, eye, Vector3.UnitZ, Radius, Size);
        var texel = 2f * Radius / Size;
        Assert.Equal(texel, view.TexelSize, 5);

        var nudged = SunShadowView.For(Sun, eye + new Vector3(texel * 0.2f, 0, 0), Vector3.UnitZ, Radius, Size);
        var point = new Vector3(10, 0, 5);
        // Only the depth along the sun may follow the eye: it moves no edge.
        Assert.Equal((OnMap(view, point).X, OnMap(view, point).Y), (OnMap(nudged, point).X, OnMap(nudged, point).Y));

        // Far enough to move the map: a fixed point then lands on the map by a whole number of texels further.
        var moved = SunShadowView.For(Sun, eye + new Vector3(7.3f, 0, 2.2f), Vector3.UnitZ, Radius, Size);
        var shift = (OnMap(moved, point) - OnMap(view, point)) * Size;
        Assert.Equal(MathF.Round(shift.X), shift.X, 2);
        Assert.Equal(MathF.Round(shift.Y), shift.Y, 2);
    }

    [Fact]
    public void Turning_the_eye_moves_the_square_ahead_of_it_without_turning_the_map()
    {
        var eye = new Vector3(0, 1.7f, 0);
        var north = SunShadowView.For(Sun, eye, Vector3.UnitZ, Radius, Size);
        var east = SunShadowView.For(Sun, eye, Vector3.UnitX, Radius, Size);
        // Two points a metre apart keep their spacing on the map whichever way the eye looks.
        var a = new Vector3(2, 0, 3);
        var b = a + Vector3.UnitX;
        Assert.Equal(OnMap(north, b) - OnMap(north, a), OnMap(east, b) - OnMap(east, a));
        // Ahead of the eye is on the map, and most of the square lies ahead.
        var ahead = OnMap(north, eye + new Vector3(0, -1.7f, Radius * 1.2f));
        Assert.InRange(ahead.X, 0f, 1f);
        Assert.InRange(ahead.Y, 0f, 1f);
    }

    [Fact]
    public void The_ground_under_the_eye_lands_inside_the_map_and_a_caster_above_it_nearer_the_sun()
    {
        var eye = new Vector3(-12, 1.7f, 40);
        var view = SunShadowView.For(Sun, eye, Vector3.UnitZ, Radius, Size);
        var ground = OnMap(view, new Vector3(eye.X, 0, eye.Z));
        Assert.InRange(ground.X, 0f, 1f);
        Assert.InRange(ground.Y, 0f, 1f);
        // The map stores depths from one half to one (a 0..1 projection in a -1..1 window range).
        Assert.InRange(ground.Z, 0.5f, 1f);
        var roof = OnMap(view, new Vector3(eye.X, 0, eye.Z) - Sun * 6f);
        Assert.True(roof.Z < ground.Z);
        Assert.Equal(ground.X, roof.X, 4);
        Assert.Equal(ground.Y, roof.Y, 4);
    }
}
