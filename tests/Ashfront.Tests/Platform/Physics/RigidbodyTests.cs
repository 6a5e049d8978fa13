/*
 * Runs rigid bodies through falls, hits, pushes, forces and joints, and checks how they end up.
 * Each test builds a PhysicsFixture, adds bodies through it and advances the host before reading
 * transforms and velocities. HitLog records the collisions reported to an object, and the
 * extension at the end finds a body's collider for tests that compare or ignore pairs. Most
 * resting positions are compared to one decimal, because contacts settle only approximately.
 */
using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Platform.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Keeps one entry per OnCollision call, so the count shows how often a hit was reported. It
    /// must be added to the object whose side of the hit is of interest.
    /// </summary>
    private sealed class HitLog : Component
    {
        public readonly List<Collision> Hits = new();
        protected internal override void OnCollision(Collision collision) => Hits.Add(collision);
    }

    [Theory]
    [InlineData("sphere", 0.5f)]
    [InlineData("box", 0.5f)]
    [InlineData("capsule", 0.6f)]
    public void A_dropped_body_comes_to_rest_on_the_floor_and_sleeps(string shape, float restHeight)
    {
        var f = new PhysicsFixture();
        f.Floor();
        var body = f.Body(shape, new Vector3(0, 4, 0));

        f.Host.Run(4);

        // The expected height is half the shape's size. For the capsule that is 1.2 / 2 = 0.6, so
        // it has to come to rest standing.
        Assert.Equal(restHeight, body.Transform.Position.Y, 1);
        Assert.True(body.Velocity.Length() < 0.1f, $"still moving at {body.Velocity}");
        Assert.True(body.IsSleeping);

        // Lifted by code while asleep, it wakes and falls back rather than hanging in the air.
        body.Transform.Position += new Vector3(0, 2, 0);
        f.Host.Run(3);
        Assert.Equal(restHeight, body.Transform.Position.Y, 1);
    }

    // A collider that code reshapes and moves, then hands to a new body (as a fallen figure's torso becomes a
    // ragdoll's) must move the same whether or not anything queried the world in between: the bot's rays do,
    // and a replay runs without the bot.
    [Fact]
    public void A_body_made_from_a_reshaped_collider_moves_the_same_whether_or_not_a_query_came_between()
    {
        // Each call builds its own world, so the two runs differ only in the query.
        static Transform Drop(bool queryBetween)
        {
            var f = new PhysicsFixture();
            f.Floor();
            var box = f.Box(new Vector3(3, 6, 0), new Vector3(0.3f, 1.4f, 0.3f));
            // The step makes the box part of the world at its first pose and size, so the changes
            // below alter a collider that is already known.
            f.Host.Step();
            box.Transform.SetPose(new Vector3(0, 2, 0), MathUtil.FromEuler(new Vector3(0, 0, 35)));
            box.Size = new Vector3(0.46f, 0.62f, 0.28f);
            box.SceneObject.Add<Rigidbody>();
            // Starts at y = 50 and goes up by 1, so it hits nothing; what counts is that the world
            // was queried while the changes were fresh.
            if (queryBetween) f.World.CastRay(new Vector3(0, 50, 0), Vector3.UnitY, 1f, out _);
            f.Host.Run(1.5f);
            return box.Transform;
        }

        var queried = Drop(queryBetween: true);
        var alone = Drop(queryBetween: false);

        // Compared exactly, with no tolerance, because a small difference would grow over a longer
        // replay.
        Assert.Equal(queried.Position, alone.Position);
        Assert.Equal(queried.Rotation, alone.Rotation);
    }

    [Fact]
    public void A_box_dropped_on_its_edge_topples_and_lies_flat()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var body = f.Body("box", new Vector3(0, 3, 0));
        // Tilted by 30 degrees about z, it lands on an edge instead of a face.
        body.Transform.Rotation = MathUtil.FromEuler(new Vector3(0, 0, 30));

        f.Host.Run(5);

        var up = body.Transform.Up;
        // A box lying on any of its faces has its up axis along x or y, as the tilt is about z
        // alone, so the largest component is near 1. Left at 30 degrees it would be 0.87.
        float alignment = MathF.Max(MathF.Abs(up.X), MathF.Max(MathF.Abs(up.Y), MathF.Abs(up.Z)));
        Assert.True(alignment > 0.98f, $"box still tilted: up = {up}");
        Assert.Equal(0.5f, body.Transform.Position.Y, 1);
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    [InlineData("capsule")]
    public void A_fast_body_does_not_pass_through_a_thin_wall(string shape)
    {
        var f = new PhysicsFixture();
        f.Box(new Vector3(5, 0, 0), new Vector3(0.2f, 10, 10));
        var body = f.Body(shape, Vector3.Zero);
        body.FeelsGravity = false;
        // At 40 units a second the body crosses the wall's 0.2 thickness in 0.005 seconds, so a
        // step longer than that could carry it across if only end positions were checked.
        body.Velocity = new Vector3(40, 0, 0);

        f.Host.Run(1);

        Assert.True(body.Transform.Position.X < 5, $"went through to {body.Transform.Position}");
    }

    // A blow of absurd force (lethal damage to something near-unkillable) once flung a ragdoll so far that
    // filing it in the broad phase never finished.
    [Theory]
    [InlineData(1e12f)]
    [InlineData(1e30f)]
    public async Task A_body_flung_at_an_absurd_speed_leaves_the_frame_finishing(float speed)
    {
        var f = new PhysicsFixture();
        f.Floor();
        var body = f.Body("box", new Vector3(0, 1, 0));
        body.FeelsGravity = false;
        // A speed of 1e30 squared is beyond the range of float and becomes infinity, while 1e12
        // squared still fits; the two cases cover both.
        body.Velocity = new Vector3(speed, speed * 0.5f, -speed);

        // Run on another thread, so an endless step fails the test after ten seconds instead of
        // hanging the run.
        var run = Task.Run(() => f.Host.Step(5));

        Assert.True(await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(10))) == run, "the physics step never finished");
        // WhenAny does not pass on an exception from the task it returns; awaiting the task itself
        // does.
        await run;
        Assert.True(f.World.CastRay(new Vector3(0, 5, 0), -Vector3.UnitY, 10, out _, ignore: null), "the floor must still be found");
    }

    [Fact]
    public void A_hit_is_reported_to_both_sides_once_and_again_after_a_bounce()
    {
        var f = new PhysicsFixture();
        var floor = f.Floor();
        var floorLog = floor.SceneObject.Add<HitLog>();
        var body = f.Body("sphere", new Vector3(0, 3, 0));
        var bodyLog = body.SceneObject.Add<HitLog>();
        // Without bounce the sphere lands once and stays, so a single report is expected.
        body.Bounciness = 0;

        f.Host.Run(3);

        var hit = Assert.Single(bodyLog.Hits);
        Assert.Same(floor, hit.Other);
        // The normal points towards the side that receives the report: up for the body here, down
        // for the floor below.
        Assert.True(hit.Normal.Y > 0.99f);
        Assert.True(hit.RelativeVelocity.Y < -5f);
        var other = Assert.Single(floorLog.Hits);
        Assert.Same(body.GetComponentInChildrenCollider(), other.Other);
        Assert.True(other.Normal.Y < -0.99f);

        body.ApplyImpulse(new Vector3(0, 6, 0));
        f.Host.Run(3);
        // The new impulse lifts the body off and it lands again, adding one report. Time spent
        // resting on the floor adds none.
        Assert.Equal(2, bodyLog.Hits.Count);
    }

    [Fact]
    public void Ignored_pairs_pass_through_each_other_and_report_nothing()
    {
        var f = new PhysicsFixture();
        var floor = f.Floor();
        var floorLog = floor.SceneObject.Add<HitLog>();
        var body = f.Body("box", new Vector3(0, 2, 0));
        f.World.IgnoreCollision(floor, body.GetComponentInChildrenCollider());
        // Asks with the two colliders swapped, since an ignored pair has no order.
        Assert.True(f.World.IsIgnored(body.GetComponentInChildrenCollider(), floor));

        f.Host.Run(1.5f);

        // The floor is 1 thick with its top at 0, so below -2 the box has passed right through it.
        Assert.True(body.Transform.Position.Y < -2f);
        Assert.Empty(floorLog.Hits);

        f.World.IgnoreCollision(floor, body.GetComponentInChildrenCollider(), false);
        Assert.False(f.World.IsIgnored(floor, body.GetComponentInChildrenCollider()));
    }

    [Fact]
    public void Bodies_stack_and_push_each_other_and_a_kinematic_body_is_not_pushed()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var lower = f.Body("box", new Vector3(0, 0.5f, 0), "lower");
        var upper = f.Body("box", new Vector3(0.1f, 2.5f, 0), "upper");
        f.Host.Run(3);
        // Two unit boxes stacked: the lower centre is at 0.5 and the upper one at 1.5, despite the
        // 0.1 offset at the start.
        Assert.Equal(1.5f, upper.Transform.Position.Y, 1);
        Assert.Equal(0.5f, lower.Transform.Position.Y, 1);

        var pusher = f.Body("sphere", new Vector3(-3, 0.5f, 0), "pusher");
        pusher.IsKinematic = true;
        // Moves the sphere 3 units in all, from x = -3 to 0. Its front reaches the box's face at
        // -0.5 after about 40 frames, and the rest of the way pushes the box.
        for (int i = 0; i < 60; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            f.Host.Step();
        }
        Assert.True(lower.Transform.Position.X > 0.3f, $"lower box not pushed: {lower.Transform.Position}");
        // A kinematic body goes only where code puts it, so neither gravity nor the boxes may
        // change its height.
        Assert.Equal(0, pusher.Transform.Position.Y - 0.5f, 3);
    }

    [Fact]
    public void Forces_impulses_and_drag_change_the_velocity()
    {
        var f = new PhysicsFixture();
        var body = f.Body("sphere", Vector3.Zero);
        body.FeelsGravity = false;
        body.Mass = 2;
        body.ApplyImpulse(new Vector3(4, 0, 0));
        // An impulse acts at once, with no step needed: 4 / mass 2 = 2.
        Assert.Equal(2f, body.Velocity.X, 3);

        body.ApplyForce(new Vector3(0, 100, 0));
        f.Engine.Physics.Gravity = Vector3.Zero;
        f.Host.Step(2);
        // A force of 100 on mass 2 accelerates by 50, so a speed of 1 means it acted for 0.02
        // seconds in all and was not applied again.
        Assert.Equal(1f, body.Velocity.Y, 2);

        body.Damping = 5;
        f.Host.Run(2);
        Assert.True(body.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void A_distance_joint_holds_a_hanging_body_at_its_length()
    {
        var f = new PhysicsFixture();
        var body = f.Body("sphere", new Vector3(0, 5, 0));
        var joint = body.SceneObject.Add<DistanceJoint>();
        // With no JoinedBody set, the anchor is a point in the world. The body starts 3 below it,
        // so the joint has to pull it up by 1, to y = 6.
        joint.JoinedAnchor = new Vector3(0, 8, 0);
        joint.MaxDistance = 2;

        f.Host.Run(2);

        Assert.Equal(6f, body.Transform.Position.Y, 1);

        // Starts 3 units from the first body, twice the link's length, so the joint must first
        // draw it in.
        var second = f.Body("sphere", new Vector3(0, 6, 3), "second");
        var link = second.SceneObject.Add<DistanceJoint>();
        link.JoinedBody = body;
        link.MaxDistance = 1.5f;
        f.Host.Run(4);
        // Checks distances, not positions, because the pair may still be swinging. Each limit
        // allows 0.1 of stretch.
        Assert.True(Vector3.Distance(second.Transform.Position, body.Transform.Position) < 1.6f);
        Assert.True(Vector3.Distance(body.Transform.Position, new Vector3(0, 8, 0)) < 2.1f);
    }
}

internal static class BodyTestExtensions
{
    /// <summary>
    /// Asks for the base type, so it finds whichever shape Body added. It expects the body's own
    /// object to have a collider.
    /// </summary>
    public static Collider GetComponentInChildrenCollider(this Rigidbody body) => body.SceneObject.Get<Collider>()!;
}
