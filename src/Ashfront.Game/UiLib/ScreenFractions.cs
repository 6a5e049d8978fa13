using System.Numerics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tween;

namespace Veskor;

/// <summary>
/// Positions given as fractions of the screen: x times its width, y times its height, z unchanged.
/// A UI element (an object with a <see cref="UIRect"/>) measures against the canvas from its top left
/// (720 units tall, as wide as the window's aspect makes it) and is moved through its local position so
/// that its pivot lands on that point.
/// Any other object takes the display size in pixels as its world x and y.
/// </summary>
public static class ScreenFractions
{
    /// <summary>The position, in the space <see cref="Move"/> works in, that the fraction stands for.</summary>
    public static Vector3 Resolve(Transform target, Vector3 fraction)
    {
        var rect = target.SceneObject.Get<UIRect>();
        if (rect is null)
        {
            var display = target.SceneObject.Engine.Display;
            return new Vector3(fraction.X * display.Width, fraction.Y * display.Height, fraction.Z);
        }
        var canvas = target.SceneObject.Engine.Ui.CanvasSize;
        var goal = new Vector2(fraction.X * canvas.X, fraction.Y * canvas.Y);
        var now = rect.CanvasRect;
        var pivot = now.Position + rect.Pivot * now.Size;
        var scale = ParentScale(target);
        var local = target.LocalPosition;
        return new Vector3(local.X + (goal.X - pivot.X) / scale.X, local.Y + (goal.Y - pivot.Y) / scale.Y, fraction.Z);
    }

    public static Vector3 Current(Transform target) => IsUi(target) ? target.LocalPosition : target.Position;

    /// <summary>Puts the object at a position returned by <see cref="Resolve"/>.</summary>
    public static void Place(Transform target, Vector3 resolved)
    {
        if (IsUi(target)) target.LocalPosition = resolved;
        else target.Position = resolved;
    }

    /// <summary>Tweens the object to a position returned by <see cref="Resolve"/>.</summary>
    public static TweenHandle Move(Transform target, Vector3 resolved, float seconds) => IsUi(target)
        ? Tweening.LocalPosition(target, resolved, seconds)
        : Tweening.Position(target, resolved, seconds);

    private static bool IsUi(Transform target) => target.SceneObject.Get<UIRect>() is not null;

    /// <summary>The scale the UI parents apply to this element's local offsets.</summary>
    private static Vector2 ParentScale(Transform target)
    {
        var scale = Vector2.One;
        for (var p = target.Parent; p is not null && p.SceneObject.Get<UIRect>() is not null; p = p.Parent)
            scale *= new Vector2(p.LocalScale.X, p.LocalScale.Y);
        return new Vector2(NonZero(scale.X), NonZero(scale.Y));
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;
}
