/*
 * Checks three movement components in a bare scene: the AiS mover that drives along waypoints, the
 * SmoothFollowCamera, and the VeiwTester that changes the camera's distance when something blocks
 * the view. The helpers build points, walls and the camera rig switched off and activate them when
 * complete. Tests then step the host and read speeds, indices, distances and positions. The view
 * tests give the follow camera no target, so they read its distance value and not where it ends
 * up.
 */
using System.Numerics;
using Ashfront.Game.Gameplay.Components;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Game.Gameplay.Components;

public class MoverAndCameraTests
{
    private readonly Engine _engine = new();
    private readonly HeadlessHost _host;

    public MoverAndCameraTests() => _host = new HeadlessHost(_engine);

    private Scene Scene => _engine.Scenes.Active;

    /// <summary>
    /// A radius of 0 gives a bare point without a collider; a positive one adds a trigger sphere
    /// the mover can drive into.
    /// </summary>
    private Transform Point(string name, Vector3 at, float triggerRadius = 0)
    {
        var o = Scene.CreateObject(name, active: false);
        o.Transform.Position = at;
        if (triggerRadius > 0)
        {
            var c = o.Add<SphereCollider>();
            c.Radius = triggerRadius;
            c.IsTrigger = true;
        }
        o.Activate();
        return o.Transform;
    }

    [Fact]
    public void The_mover_gains_accel_squared_a_frame_reaching_its_limit_on_frame_16_and_drives_straight_until_it_has_a_waypoint()
    {
        var mover = Scene.CreateObject("Drone").Add<AiS>();
        mover.waypoints = new[] { Point("A", new Vector3(30, 0, 0)) };

        _host.Step();
        // One frame adds 0.64, which is 0.8 squared. Fifteen frames give 9.6, and the sixteenth
        // would give 10.24 but is held at the limit of 10.
        Assert.Equal(0.64f, mover.CurrentSpeed, 4);
        Assert.Equal(Quaternion.Identity, mover.Transform.Rotation);
        Assert.True(mover.Transform.Position.Z > 0);
        Assert.Equal(0f, mover.Transform.Position.X, 5);
        // The first waypoint is picked during this frame, yet the rotation is still identity, so
        // turning begins on a later frame.
        Assert.Same(mover.waypoints[0], mover.Waypoint);

        _host.Step(14);
        Assert.Equal(9.6f, mover.CurrentSpeed, 3);
        _host.Step();
        Assert.Equal(10f, mover.CurrentSpeed);
        _host.Step(5);
        Assert.Equal(10f, mover.CurrentSpeed);
        Assert.True(mover.Transform.Forward.X > 0.2f, "it turns toward the waypoint once it has one");
    }

    [Fact]
    public void Each_trigger_moves_the_mover_on_and_after_the_last_it_heads_for_the_first_again()
    {
        var route = new[]
        {
            Point("W0", new Vector3(0, 0, 12), 1.5f), Point("W1", new Vector3(12, 0, 12), 1.5f), Point("W2", new Vector3(12, 0, 0), 1.5f),
        };
        // Kept off until the collider, route and speed limit are in place.
        var drone = Scene.CreateObject("Drone", active: false);
        drone.Add<SphereCollider>().Radius = 0.4f;
        var mover = drone.Add<AiS>();
        mover.waypoints = route;
        mover.speedLimit = 5f;
        drone.Activate();

        var visited = new List<int>();
        // The limit of 1200 frames ends the test with a failed comparison, not an endless loop, if
        // the mover misses a trigger.
        for (int frame = 0; frame < 60 * 20 && visited.Count < 4; frame++)
        {
            int before = mover.WaypointIndex;
            _host.Step();
            if (mover.WaypointIndex != before) visited.Add(mover.WaypointIndex);
        }

        // Each entry is the index after a trigger: W0 gives 1, W1 gives 2, W2 wraps to 0, and W0
        // again gives 1.
        Assert.Equal(new[] { 1, 2, 0, 1 }, visited);
    }

    [Fact]
    public void A_view_change_turns_the_target_a_quarter_at_most_once_a_second()
    {
        var target = Point("Target", Vector3.Zero);
        var follow = Scene.CreateObject("Camera").Add<SmoothFollowCamera>();
        follow.target = target;

        follow.ChangeCameraView();
        _host.Run(0.5f);
        // Falls inside the one-second lock, so it is ignored and the angle stays at 90.
        follow.ChangeCameraView();
        Assert.Equal(90f, target.LocalAngles.Y, 2);
        Assert.False(follow.isReadyToChange);

        // 0.5 + 0.55 s takes the time since the accepted change past one second.
        _host.Run(0.55f);
        Assert.True(follow.isReadyToChange);
        follow.ChangeCameraView();
        Assert.Equal(180f, target.LocalAngles.Y, 2);
    }

    [Fact]
    public void The_follow_camera_settles_behind_and_above_its_target_looking_at_it()
    {
        var target = Point("Target", new Vector3(5, 0, 5));
        var follow = Scene.CreateObject("Camera").Add<SmoothFollowCamera>();
        follow.target = target;
        follow.heightOffset = 1f;

        // The camera approaches its place gradually; six seconds let it settle enough for one
        // decimal.
        _host.Run(6f);

        var p = follow.Transform.Position;
        Assert.Equal(5f, p.Y, 1);
        Assert.Equal(10f, Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(5, 5)), 1);
        Assert.True(p.Z < 5f, "behind a target facing +Z");
        // The camera looks at the target's position raised by heightOffset, hence the 1 in the
        // middle.
        var toTarget = Vector3.Normalize(new Vector3(5, 1, 5) - p);
        Assert.True(Vector3.Dot(follow.Transform.Forward, toTarget) > 0.999f);
    }

    private (VeiwTester Tester, SmoothFollowCamera Follow) ViewRig(float distance)
    {
        var cam = Scene.CreateObject("ViewCam", active: false);
        var follow = cam.Add<SmoothFollowCamera>();
        follow.distance = distance;
        var tester = cam.Add<VeiwTester>();
        cam.Activate();
        return (tester, follow);
    }

    private SceneObject Wall(Vector3 at, string tag = "Untagged", bool rendered = true)
    {
        var o = Scene.CreateObject(tag == "Player" ? "Body" : "Wall", active: false);
        o.Transform.Position = at;
        o.Add<BoxCollider>().Size = new Vector3(6, 6, 1);
        if (rendered) o.Add<MeshRenderer>().Mesh = MeshFactory.Cube();
        o.Tag = tag;
        o.Activate();
        return o;
    }

    [Fact]
    public void A_solid_view_block_pulls_the_camera_in_to_2_and_no_nearer()
    {
        var (tester, follow) = ViewRig(6f);
        Wall(new Vector3(0, 0, 3));

        _host.Run(4f);

        Assert.Equal(2f, follow.distance, 2);
        Assert.True(follow.distance >= 2f);
        // The wall is 1 thick and centred on z 3, so its near face is at 2.5; the view is tested
        // 0.25 above the camera's origin.
        Assert.Equal(new Vector3(0, 0.25f, 2.5f), tester.InterruptedPoint, new Vector3EqualityWithin(0.05f));
        Assert.True(_engine.Log.Contains("Untagged **** Wall"));
    }

    [Fact]
    public void A_block_without_a_renderer_or_terrain_in_its_name_does_not_count()
    {
        var (_, follow) = ViewRig(6f);
        // The collider alone would block the view, but without a renderer the hit is passed over
        // and the distance stays at 6.
        Wall(new Vector3(0, 0, 3), rendered: false);

        _host.Run(2f);

        Assert.Equal(6f, follow.distance);
    }

    [Theory]
    [InlineData(4.0f, 3f, 3f)]
    [InlineData(5.0f, 3f, 6.5f)]
    [InlineData(5.0f, 7f, 7f)]
    public void Seeing_the_followed_object_pushes_out_to_6_5_only_once_4_5_clear_of_the_block(float clearOfBlock, float start, float expected)
    {
        var (tester, follow) = ViewRig(6f);
        var wall = Wall(new Vector3(0, 0, 3));
        // A short run against an ordinary wall records the interrupted point, from which the clear
        // distance is measured later. The distance it pulled in is then overwritten with the start
        // value.
        _host.Run(0.1f);
        wall.Destroy();
        follow.distance = start;
        // Sharing x and y with the recorded point makes the gap exactly clearOfBlock along z. At 4
        // the distance stays 3, at 5 it grows to 6.5, and a start of 7 is not pulled back.
        tester.Transform.Position = new Vector3(0, 0.25f, 2.5f - clearOfBlock);
        Wall(new Vector3(0, 0, 3), tag: "Player");

        _host.Run(4f);

        Assert.Equal(expected, follow.distance, 2);
        Assert.True(follow.distance <= MathF.Max(start, 6.5f));
    }

    private sealed class Vector3EqualityWithin(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal though their components differ, so a
        /// constant is the one hash that agrees with Equals.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
