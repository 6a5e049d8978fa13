/*
 * Models a sphere as a segment whose two ends coincide, leaving the radius as its only extent.
 * Changing the radius only marks the shape dirty.
 */
using System.Numerics;

namespace Ashfront.Platform.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>; its radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkShapeDirty(); }
    }

    public override Bounds WorldBounds => CurrentBounds();

    internal override ShapeKind Kind => ShapeKind.Sphere;

    private protected override void ComputeWorldShape(in Matrix4x4 localToWorld)
    {
        var c = Vector3.Transform(Center, localToWorld);
        // The largest axis scale keeps it round: radius 0.5 under scale (1, 2, 3) becomes 1.5.
        float scale = MathF.Max(AxisScale(localToWorld, 0), MathF.Max(AxisScale(localToWorld, 1), AxisScale(localToWorld, 2)));
        SetSegmentShape(c, c, _radius * scale);
    }
}
