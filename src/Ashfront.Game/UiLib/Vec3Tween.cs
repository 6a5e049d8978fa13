using System.Numerics;

namespace Veskor;

/// <summary>An entrance tween: from one value to another over <see cref="Time"/> seconds.</summary>
public sealed class Vec3Tween
{
    public float Time { get; set; }
    public Vector3 To { get; set; }
    public Vector3 From { get; set; }
}
