/*
 * Drives a CharacterMover against walls, ledges, slopes, ceilings and other bodies, then checks
 * where it stops, which contacts Move returns and whether it is grounded. Tests either use the
 * fixture's Walk, which follows each Move with a host step, or call Move themselves to read its
 * flags. Most motions have a small downward part, which keeps the mover pressed to the ground. The
 * transform marks the feet, and the default radius of 0.4 and height of 1.8 give the expected
 * stopping places.
 */
using System.Numerics;
using Ashfront.Platform.Physics;

namespace Ashfront.Tests.Platform.Physics;

public class CharacterMoverTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void Walking_into_a_wall_at_an_angle_slides_along_it_and_stops_in_the_corner(float levelYaw)
    {
        var f = new PhysicsFixture();
        var turn = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitY, levelYaw * MathF.PI / 180f);
        // Turns level coordinates into world ones. Positions are turned back with the inverse
        // before they are checked, so both yaws share the same expected numbers.
        Vector3 Level(Vector3 v) => Vector3.Transform(v, turn);
        f.Floor();
        // A wall along x at z = 3 and a second wall closing the corner at x = 6, both turned with the level.
        f.Box(Level(new Vector3(0, 1.5f, 3.5f)), new Vector3(20, 3, 1), levelYaw, "wall");
        f.Box(Level(new Vector3(6.5f, 1.5f, 0)), new Vector3(1, 3, 20), levelYaw, "end");
        var mover = f.Mover(Level(Vector3.Zero));

        // Diagonal into the wall: the z part is stopped, the x part carries it along the wall.
        var step = Level(Vector3.Normalize(new Vector3(1, 0, 1)) * 0.1f) + new Vector3(0, -0.05f, 0);
        // Each step is about 0.071 along x and z, so 40 steps ask for 2.83 on each axis: enough to
        // meet the wall at z = 2.6 but not yet the end wall at x = 5.6.
        f.Walk(mover, step, 40);
        var local = Vector3.Transform(mover.Transform.Position, System.Numerics.Quaternion.Inverse(turn));
        Assert.Equal(3f - 0.4f, local.Z, 1);
        Assert.True(local.X > 2f, $"did not slide along the wall: {local}");
        Assert.True(mover.IsGrounded);

        f.Walk(mover, step, 80);
        local = Vector3.Transform(mover.Transform.Position, System.Numerics.Quaternion.Inverse(turn));
        Assert.Equal(6f - 0.4f, local.X, 1);
        Assert.Equal(3f - 0.4f, local.Z, 1);
        var flags = mover.Move(step);
        Assert.True((flags & MoveContacts.Sides) != 0);
        Assert.True((flags & MoveContacts.Below) != 0);
        // Velocity must follow the motion achieved, not the motion asked for. The step asks for
        // 0.1 per frame along the floor; in the corner less than half of that may remain, divided
        // by the frame time to give a speed.
        Assert.True(mover.Velocity.Length() < 0.05f / f.Engine.Clock.FrameTime);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.8f, false)]
    public void A_small_ledge_is_stepped_up_and_a_tall_one_blocks(float ledgeHeight, bool climbs)
    {
        var f = new PhysicsFixture();
        f.Floor();
        // The ledge runs from x = 2 to x = 8 with its top at ledgeHeight. The 60 steps ask for 6
        // units, so a climber ends on top and does not walk off the far edge.
        f.Box(new Vector3(5, ledgeHeight / 2, 0), new Vector3(6, ledgeHeight, 6), 0, "ledge");
        var mover = f.Mover(Vector3.Zero);

        f.Walk(mover, new Vector3(0.1f, -0.1f, 0), 60);

        var p = mover.Transform.Position;
        if (climbs)
        {
            Assert.True(p.X > 3f, $"did not get onto the ledge: {p}");
            Assert.Equal(ledgeHeight, p.Y, 1);
        }
        else
        {
            Assert.Equal(2f - 0.4f, p.X, 1);
            Assert.Equal(0f, p.Y, 1);
        }
        Assert.True(mover.IsGrounded);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(65f, false)]
    public void Standing_on_a_slope_is_grounded_only_when_it_is_walkable(float slope, bool grounded)
    {
        var f = new PhysicsFixture();
        f.Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), new Vector3(0, 0, slope), "slope");
        var mover = f.Mover(new Vector3(0, 3, 0));

        // Asks for 6 units of descent from a height of 3, enough to reach either slope.
        f.Walk(mover, new Vector3(0, -0.1f, 0), 60);

        Assert.Equal(grounded, mover.IsGrounded);
        if (grounded)
        {
            // Resting on a walkable slope does not creep down it.
            var before = mover.Transform.Position;
            f.Walk(mover, new Vector3(0, -0.1f, 0), 30);
            Assert.True(Vector3.Distance(before, mover.Transform.Position) < 0.01f);
            // The normal of a 30 degree slope has y = cos 30 = 0.866, while flat ground would give
            // 1.
            Assert.True(mover.GroundNormal.Y < 0.9f);
        }
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("box")]
    [InlineData("mover")]
    public void A_character_does_not_walk_through_round_shapes_boxes_or_another_character(string obstacle)
    {
        var f = new PhysicsFixture();
        f.Floor();
        switch (obstacle)
        {
            case "sphere": f.Sphere(new Vector3(3, 0.5f, 0), 0.5f); break;
            case "capsule": f.Capsule(new Vector3(3, 1, 0), 0.5f, 2f); break;
            case "box": f.Box(new Vector3(3, 1, 0), new Vector3(1, 2, 3), 30f); break;
            // The other mover gets an empty move and a step of its own, so it is set up before the
            // walk begins.
            default: f.Mover(new Vector3(3, 0, 0)).Move(Vector3.Zero); f.Host.Step(); break;
        }
        // The 0.1 offset in z makes the contact with round shapes slightly off centre, so the
        // mover may slide around them; that is why the flags are gathered over all frames.
        var mover = f.Mover(new Vector3(0, 0, 0.1f));
        var touching = new List<Collider>();
        var seen = MoveContacts.None;

        for (int frame = 0; frame < 40; frame++)
        {
            seen |= mover.Move(new Vector3(0.2f, -0.1f, 0));
            f.Host.Step();
            var feet = mover.Transform.Position;
            touching.Clear();
            // The two probes sit at the centres of the capsule's round ends, 0.4 and 1.8 - 0.4 =
            // 1.4 above the feet. Their radius is 0.02 less than the mover's, so resting against a
            // surface does not count as being inside it.
            f.World.CollectInSphere(feet + new Vector3(0, 0.4f, 0), 0.38f, touching);
            f.World.CollectInSphere(feet + new Vector3(0, 1.4f, 0), 0.38f, touching);
            touching.RemoveAll(c => c == mover.Collider || c.SceneObject.Name == "floor");
            Assert.True(touching.Count == 0, $"inside the {obstacle} at {feet}");
        }
        Assert.True((seen & MoveContacts.Sides) != 0);
    }

    [Fact]
    public void Jumping_into_a_ceiling_reports_above_and_falling_reports_no_ground()
    {
        var f = new PhysicsFixture();
        f.Floor();
        f.Box(new Vector3(0, 2.5f, 0), new Vector3(4, 1, 4), 0, "ceiling");
        var mover = f.Mover(Vector3.Zero);
        var flags = mover.Move(new Vector3(0, 1f, 0));
        Assert.True((flags & MoveContacts.Above) != 0);
        // The ceiling's underside is at 2.5 - 0.5 = 2, so of the 1 unit asked for only 0.2 fits
        // above a 1.8 tall mover.
        Assert.Equal(2f - 1.8f, mover.Transform.Position.Y, 1);
        Assert.False(mover.IsGrounded);

        mover.Transform.Position = new Vector3(10, 5, 10);
        Assert.Equal(MoveContacts.None, mover.Move(new Vector3(0, -0.1f, 0)));
        Assert.False(mover.IsGrounded);
    }

    [Fact]
    public void Walking_into_a_crowd_pressed_around_the_body_allocates_nothing()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var mover = f.Mover(Vector3.Zero);
        f.Walk(mover, new Vector3(0.01f, -0.05f, 0), 5);
        var at = mover.Transform.Position;
        // Three rings of four bodies close about the capsule, all within its reach.
        for (int k = 0; k < 12; k++)
        {
            // k / 4 is a whole-number ring index: k = 5 is in ring 1, turned by 0.4 radians and
            // raised by 0.5.
            float angle = k * MathF.PI / 2f + k / 4 * 0.4f;
            // Centres 0.72 away leave a gap of 0.02 beyond the two radii, 0.4 + 0.3, so nothing
            // overlaps at the start.
            f.Sphere(at + new Vector3(MathF.Sin(angle) * 0.72f, 0.5f + k / 4 * 0.5f, MathF.Cos(angle) * 0.72f), 0.3f, "body " + k);
        }
        f.Host.Step();

        // The first move among the crowd is the one measured, so a buffer that had to grow for so
        // many neighbours would show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        mover.Move(new Vector3(0.01f, -0.05f, 0));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
