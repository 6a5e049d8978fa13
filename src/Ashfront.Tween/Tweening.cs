using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Tween;

/// <summary>
/// Starts tweens in game time (a time scale of 0 holds them). Each tween goes from the value its target
/// has when it starts (after its delay and its start callback) to the given value, and returns a handle
/// for delay, easing, loops and callbacks: <c>Tweening.LocalScale(t, Vector3.One, 0.3f).SetEase(Ease.OutBack)</c>.
/// A tween begins to move on the frame's tween tick, never inside the call that starts it.
/// </summary>
public static class Tweening
{
    /// <summary>Moves the world position.</summary>
    public static TweenHandle Position(Transform target, Vector3 to, float seconds) =>
        Vector(TweenKind.Position, target, to, seconds);

    public static TweenHandle LocalPosition(Transform target, Vector3 to, float seconds) =>
        Vector(TweenKind.LocalPosition, target, to, seconds);

    public static TweenHandle LocalScale(Transform target, Vector3 to, float seconds) =>
        Vector(TweenKind.LocalScale, target, to, seconds);

    /// <summary>Turns the world rotation along the shortest arc.</summary>
    public static TweenHandle Rotation(Transform target, Quaternion to, float seconds)
    {
        var r = Rent(TweenKind.Rotation, target.SceneObject, seconds);
        r.Transform = target;
        r.ToRotation = Quaternion.Normalize(to);
        return new TweenHandle(r);
    }

    /// <summary>Turns the world rotation to Euler angles in degrees, each angle the short way round.</summary>
    public static TweenHandle Euler(Transform target, Vector3 toDegrees, float seconds) =>
        Vector(TweenKind.EulerRotation, target, toDegrees, seconds);

    /// <summary>Turns by <paramref name="degrees"/> about an axis of the object's own space; full turns are kept.</summary>
    public static TweenHandle Spin(Transform target, Vector3 localAxis, float degrees, float seconds)
    {
        var r = Rent(TweenKind.Spin, target.SceneObject, seconds);
        r.Transform = target;
        r.Axis = localAxis.LengthSquared() > 1e-12f ? Vector3.Normalize(localAxis) : Vector3.UnitZ;
        r.To = new Vector4(degrees, 0, 0, 0);
        return new TweenHandle(r);
    }

    /// <summary>Tweens an image's or a text's colour, alpha included.</summary>
    public static TweenHandle Tint(Graphic target, Color to, float seconds)
    {
        var r = Rent(TweenKind.GraphicColor, target.SceneObject, seconds);
        r.Graphic = target;
        r.To = new Vector4(to.R, to.G, to.B, to.A);
        return new TweenHandle(r);
    }

    public static TweenHandle GroupAlpha(CanvasGroup target, float to, float seconds)
    {
        var r = Rent(TweenKind.GroupAlpha, target.SceneObject, seconds);
        r.Group = target;
        r.To = new Vector4(to, 0, 0, 0);
        return new TweenHandle(r);
    }

    /// <summary>Hands each tick's value to <paramref name="onValue"/>; the tween belongs to <paramref name="owner"/>.</summary>
    public static TweenHandle Number(SceneObject owner, float from, float to, float seconds, Action<float> onValue)
    {
        var r = Rent(TweenKind.Number, owner, seconds);
        r.Setter = onValue;
        r.From = new Vector4(from, 0, 0, 0);
        r.To = new Vector4(to, 0, 0, 0);
        return new TweenHandle(r);
    }

    /// <summary>Cancels every tween whose target is <paramref name="target"/> or one of its components.</summary>
    public static void CancelAll(SceneObject target)
    {
        var runner = target.Engine.Registry.Get<TweenRunner>();
        runner?.CancelAll(target);
    }

    public static int CountOf(SceneObject target) => target.Engine.Registry.Get<TweenRunner>()?.CountOf(target) ?? 0;

    private static TweenHandle Vector(TweenKind kind, Transform target, Vector3 to, float seconds)
    {
        var r = Rent(kind, target.SceneObject, seconds);
        r.Transform = target;
        r.To = new Vector4(to, 0);
        return new TweenHandle(r);
    }

    private static TweenRecord Rent(TweenKind kind, SceneObject owner, float seconds) =>
        TweenRunner.For(owner.Engine).Rent(kind, owner, seconds);
}
