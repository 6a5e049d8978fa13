using System.Numerics;
using Ashfront.Tween;

namespace Veskor;

/// <summary>
/// A widget's entrance and exit tweens. Positions are <see cref="ScreenFractions"/>, rotations Euler
/// degrees; each exit tween lasts as long as its entrance twin.
/// </summary>
public sealed class Tweens
{
    public Vec3Tween sPosition { get; set; } = new();
    public Vec3Tween sRotation { get; set; } = new();
    public Vec3Tween sScale { get; set; } = new();
    public Vector3 ePosition { get; set; }
    public Vector3 eRotation { get; set; }
    public Vector3 eScale { get; set; }
    public bool IsPosition { get; set; }
    public bool IsScale { get; set; }
    public bool IsRotation { get; set; }
    public Ease TweenType { get; set; } = Ease.OutBounce;

    /// <summary>The last exit tween started.</summary>
    public TweenHandle m_handler { get; set; }

    public bool HasAny => IsPosition || IsScale || IsRotation;
}
