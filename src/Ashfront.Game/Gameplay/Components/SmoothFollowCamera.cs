using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>
/// Follows <see cref="target"/> from behind and above after all other per-frame work, catching up with its
/// heading and height at the damping rates; <see cref="ChangeCameraView"/> swings the view a quarter turn,
/// at most once a second.
/// </summary>
public sealed class SmoothFollowCamera : Component
{
    public const float ViewChangeCooldown = 1f;

    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    public bool isReadyToChange = true;
    public float heightOffset;

    public void ChangeCameraView()
    {
        if (!isReadyToChange || target is null) return;
        target.LocalRotation = MathUtil.FromEuler(0, target.LocalAngles.Y + 90f, 0);
        isReadyToChange = false;
        After(ViewChangeCooldown, ResetChanger);
    }

    public void ResetChanger() => isReadyToChange = true;

    protected override void OnLateFrame()
    {
        if (target is not { } t || !t.SceneObject.IsAlive) return;
        float dt = Clock.SmoothedFrameTime;
        var targetPosition = t.Position;
        float wantedAngle = t.EulerAngles.Y;
        float wantedHeight = targetPosition.Y + height;
        float angle = MathUtil.LerpAngle(Transform.EulerAngles.Y, wantedAngle, rotationDamping * dt);
        float currentHeight = MathUtil.Lerp(Transform.Position.Y, wantedHeight, heightDamping * dt);
        var back = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(0, angle, 0)) * distance;
        var position = targetPosition - back;
        position.Y = currentHeight;
        Transform.Position = position;
        Transform.LookAt(targetPosition + new Vector3(0, heightOffset, 0));
    }
}
