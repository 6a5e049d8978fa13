using System.Collections;
using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>
/// The action camera for the last enemy: when its object is switched on it shows the callout and, for a
/// few seconds, films the enemy nearest the player with a follow camera circling it, then switches the
/// camera off. Where the camera draws is its region's: the HUD frames it as a picture in a corner, so the
/// player keeps his own view. The callout stays while the object stays on.
/// </summary>
public sealed class LastEnemyCinematic : Component
{
    public const float Seconds = 2.8f;
    public const float SwingEvery = 1.1f;
    public const float CameraDepth = 10f;

    private readonly List<SceneObject> _candidates = new();

    public SceneObject? Callout;
    public SceneObject? CameraObject;
    public SmoothFollowCamera? Follow;
    public Transform? Pivot;

    public SceneObject? Subject { get; private set; }
    public bool Showing => CameraObject is { IsSwitchedOn: true };

    /// <summary>The rig, switched off, at the scene's top level: pivot, camera with follow and view check.</summary>
    public static LastEnemyCinematic Build(Scene scene, SceneObject? callout)
    {
        var rig = scene.CreateObject("ActionCameraRig", null, active: false);
        var pivot = scene.CreateObject("Pivot", rig);
        var cameraObject = scene.CreateObject("ActionCamera", rig, active: false);
        var camera = cameraObject.Add<Camera>();
        camera.Depth = CameraDepth;
        camera.FieldOfView = 55f;
        var follow = cameraObject.Add<SmoothFollowCamera>();
        follow.target = pivot.Transform;
        follow.distance = 6.5f;
        follow.height = 2.4f;
        follow.heightOffset = 1.1f;
        follow.rotationDamping = 2.5f;
        var tester = cameraObject.Add<VeiwTester>();
        tester.ObjectTagToSee = KitTags.Flesh;
        var cinematic = rig.Add<LastEnemyCinematic>();
        cinematic.Callout = callout;
        cinematic.CameraObject = cameraObject;
        cinematic.Follow = follow;
        cinematic.Pivot = pivot.Transform;
        return cinematic;
    }

    protected override void OnActivated()
    {
        Callout?.Activate();
        Subject = LastEnemy();
        if (Subject is not null) StartRoutine(Show(Subject));
    }

    protected override void OnDeactivated()
    {
        if (Callout is { IsAlive: true } callout) callout.Deactivate();
        if (CameraObject is { IsAlive: true } cam) cam.Deactivate();
    }

    private SceneObject? LastEnemy()
    {
        _candidates.Clear();
        var live = EnemyRegistry.For(Engine).Live;
        for (int i = 0; i < live.Count; i++)
            if (!live[i].IsDead) _candidates.Add(live[i].SceneObject);
        var reference = Engine.Rendering.MainCamera?.Transform ?? Transform;
        return Utility.GetClosestObject(reference, _candidates, false);
    }

    private IEnumerator Show(SceneObject enemy)
    {
        if (CameraObject is not { } cam || Follow is not { } follow || Pivot is not { } pivot) yield break;
        pivot.Position = enemy.Transform.Position;
        pivot.Rotation = MathUtil.FromEuler(0, enemy.Transform.EulerAngles.Y + 180f, 0);
        var start = pivot.Position - pivot.Forward * follow.distance;
        cam.Transform.Position = start + new Vector3(0, follow.height, 0);
        cam.Transform.LookAt(pivot.Position + new Vector3(0, follow.heightOffset, 0));
        cam.Activate();
        float swingAt = SwingEvery;
        for (float t = 0; t < Seconds; t += Clock.FrameTime)
        {
            if (enemy.IsAlive) pivot.Position = enemy.Transform.Position;
            if (t >= swingAt)
            {
                swingAt += SwingEvery;
                follow.ChangeCameraView();
            }
            yield return null;
        }
        cam.Deactivate();
    }
}
