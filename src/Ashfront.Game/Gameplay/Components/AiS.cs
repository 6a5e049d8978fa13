using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>
/// Drives its object forward along a route of trigger waypoints, turning toward the current one; every
/// trigger it enters moves it on to the next waypoint, back to the first after the last.
/// </summary>
public sealed class AiS : Component
{
    public float accel = 0.8f;
    public float speedLimit = 10f;
    private float currentSpeed;
    private float functionState;
    private Transform? waypoint;
    public float rotationDamping = 6f;
    public bool smoothRotation = true;
    public Transform[] waypoints = Array.Empty<Transform>();
    private int WPindexPointer;

    public float CurrentSpeed => currentSpeed;
    public int WaypointIndex => WPindexPointer;
    public Transform? Waypoint => waypoint;

    protected override void OnFrame()
    {
        if (functionState is 0f or 1f) Drive();
        if (waypoints.Length > 0) waypoint = waypoints[WPindexPointer];
    }

    protected override void OnTriggerEntered(Collider other)
    {
        functionState = 1f;
        if (waypoints.Length == 0) return;
        WPindexPointer++;
        if (WPindexPointer >= waypoints.Length) WPindexPointer = 0;
    }

    private void Drive()
    {
        float dt = Clock.SmoothedFrameTime;
        if (waypoint is { } wp && wp.SceneObject.IsAlive && smoothRotation)
        {
            var toward = wp.Position - Transform.Position;
            if (toward.LengthSquared() > 1e-8f)
            {
                var look = MathUtil.LookRotation(toward, Vector3.UnitY);
                Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(dt * rotationDamping, 0f, 1f));
            }
        }
        // The gain is per frame, as the route's tuning expects.
        currentSpeed = MathF.Min(currentSpeed + accel * accel, speedLimit);
        Transform.TranslateLocal(new Vector3(0, 0, dt * currentSpeed));
    }
}
