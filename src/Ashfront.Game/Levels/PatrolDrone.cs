/*
 * Builds a drone and the ring of waypoints it follows, both under the level's root. The waypoints
 * come first, because the drone takes its starting place and heading from them and its AiS
 * component is handed their transforms. The materials are created on first use and shared by all
 * drones.
 */
using System.Numerics;
using Ashfront.Game.Gameplay.Components;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels;

/// <summary>A surveillance drone circling the level high over the cover, along a ring of trigger waypoints.</summary>
public static class PatrolDrone
{
    public const float Altitude = 9f;
    public const int WaypointCount = 6;
    public const float WaypointRadius = 1.6f;

    private static readonly Lazy<Material> Shell = new(() => new Material("drone-shell")
        { Texture = TextureFactory.Metal(Color.FromHex(0x2C3136), 71) });
    private static readonly Lazy<Material> Rotor = new(() => new Material("drone-rotor") { Color = Color.FromHex(0x15171A) });
    private static readonly Lazy<Material> Lamp = new(() => new Material("drone-lamp")
        { Color = Color.FromHex(0xFF3B30), Emission = Color.FromHex(0xFF2A20), Unlit = true });

    public static AiS Build(Scene scene, SceneObject levelRoot, float halfSize, int seed)
    {
        var route = scene.CreateObject("DroneRoute", levelRoot);
        var waypoints = new Transform[WaypointCount];
        float radius = halfSize * 0.55f;
        // Radians: each seed turns the ring 0.7 further, so levels with different numbers get
        // differently placed routes.
        float turn = seed * 0.7f;
        for (int i = 0; i < WaypointCount; i++)
        {
            float angle = turn + i * MathF.Tau / WaypointCount;
            // A wobbly ring, so the drone's path is not a perfect circle.
            float r = radius * (i % 2 == 0 ? 1f : 0.72f);
            var point = scene.CreateObject("Waypoint" + i, route);
            // With a half size of 40 the radius is 22: even waypoints lie 22 out and odd ones
            // 15.84, while the heights repeat as 9, 9.8 and 10.6.
            point.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * r, Altitude + (i % 3) * 0.8f, MathF.Sin(angle) * r);
            var trigger = point.Add<SphereCollider>();
            trigger.Radius = WaypointRadius;
            trigger.IsTrigger = true;
            waypoints[i] = point.Transform;
        }

        var drone = scene.CreateObject("Drone", levelRoot, active: false);
        // The drone starts at the last waypoint, turned towards the first. It hangs under the
        // level root and not under the route, so the copied local position is right only while
        // DroneRoute has no offset of its own.
        var start = waypoints[WaypointCount - 1].LocalPosition;
        drone.Transform.LocalPosition = start;
        drone.Transform.LocalRotation = MathUtil.LookRotation(waypoints[0].LocalPosition - start, Vector3.UnitY);
        MeshPart.Add(scene, drone, MeshFactory.Cube(), Shell.Value, new Vector3(0, 0, 0), new Vector3(0.7f, 0.22f, 0.9f));
        MeshPart.Add(scene, drone, MeshFactory.Sphere(), Shell.Value, new Vector3(0, -0.16f, 0.3f), new Vector3(0.26f));
        MeshPart.Add(scene, drone, MeshFactory.Cube(), Lamp.Value, new Vector3(0, 0.13f, -0.4f), new Vector3(0.12f, 0.05f, 0.08f));
        for (int i = 0; i < 4; i++)
        {
            // The four passes give the four sign pairs of x and z, one per corner; the arm is
            // centred halfway out to its rotor.
            float x = i % 2 == 0 ? -0.62f : 0.62f, z = i < 2 ? -0.55f : 0.55f;
            MeshPart.Add(scene, drone, MeshFactory.Cube(), Shell.Value, new Vector3(x * 0.5f, 0, z * 0.5f), new Vector3(0.7f, 0.06f, 0.08f),
                new Vector3(0, x * z > 0 ? 45f : -45f, 0));
            var rotor = MeshPart.Add(scene, drone, MeshFactory.Cylinder(), Rotor.Value, new Vector3(x, 0.14f, z), new Vector3(0.6f, 0.02f, 0.1f));
            rotor.Add<RotorSpin>();
        }
        // MeshPart adds only renderers, so this sphere is the drone's one collider.
        drone.Add<SphereCollider>().Radius = 0.5f;
        var mover = drone.Add<AiS>();
        mover.waypoints = waypoints;
        mover.speedLimit = 7f;
        mover.rotationDamping = 3f;
        // Comes last, so the mover already has its waypoints and limits when the drone becomes
        // active.
        drone.Activate();
        return mover;
    }
}
