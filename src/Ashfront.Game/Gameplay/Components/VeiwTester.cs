using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>
/// Keeps the follow camera on the same object in sight of what it follows: pulls it in while something
/// solid stands in the way, and lets it back out once it has moved well clear of where the view was blocked.
/// </summary>
public sealed class VeiwTester : Component
{
    public const float RayLength = 500f;

    private string objectTagToSee = "Player";
    private float minimumDistance = 2f;
    private float maximumDistance = 6.5f;
    private float smoothTime = 0.3f;
    private float velocity = 100f;
    private Vector3 interruptedPoint;

    // The log line is built once per object seen, not every frame.
    private Collider? _lastSeen;
    private string _lastLine = "";

    public SmoothFollowCamera? FollowBehavoiur { get; set; }

    public string ObjectTagToSee { get => objectTagToSee; set => objectTagToSee = value; }
    public Vector3 InterruptedPoint => interruptedPoint;

    protected override void OnCreated() => FollowBehavoiur = SceneObject.Get<SmoothFollowCamera>();

    protected override void OnFrame()
    {
        var direction = Transform.Forward + new Vector3(0, 0.1f, 0);
        if (!Physics.CastRay(Transform.Position, direction, RayLength, out var hit)) return;
        var seen = hit.SceneObject;
        if (!ReferenceEquals(hit.Collider, _lastSeen))
        {
            _lastSeen = hit.Collider;
            _lastLine = seen.Tag + " **** " + seen.Name;
        }
        Engine.Log.Debug(_lastLine);
        if (FollowBehavoiur is not { } follow) return;

        bool sought = seen.HasTag(objectTagToSee);
        bool solid = seen.Get<MeshRenderer>() is not null || seen.Name.Contains("Terrain", StringComparison.Ordinal);
        float dt = Clock.FrameTime;
        if (!sought && follow.distance > minimumDistance && solid)
        {
            interruptedPoint = hit.Point;
            follow.distance = MathUtil.Damp(follow.distance, minimumDistance, ref velocity, smoothTime, dt);
        }
        else if (sought && follow.distance < maximumDistance &&
                 Vector3.Distance(Transform.Position, interruptedPoint) > maximumDistance - minimumDistance)
        {
            follow.distance = MathUtil.Damp(follow.distance, maximumDistance, ref velocity, smoothTime, dt);
        }
    }
}
