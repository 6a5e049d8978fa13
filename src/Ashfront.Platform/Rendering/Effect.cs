using System.Numerics;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Platform.Rendering;

/// <summary>A short-lived visual effect; plain data kept in a fixed pool.</summary>
public struct Effect
{
    public EffectKind Kind;
    public Vector3 From;
    public Vector3 To;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Age;
    public float Lifetime;

    /// <summary>0 when born, 1 when gone.</summary>
    public readonly float Life01 => Lifetime <= 0 ? 1 : Age / Lifetime;
}
