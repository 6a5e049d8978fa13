using System.Numerics;

namespace Ashfront.Platform.Physics;

/// <summary>
/// A capsule along the object's up axis (upright while the object is): <see cref="Height"/> from bottom
/// to top, including both caps, centred on <see cref="Collider.Center"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkShapeDirty(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; MarkShapeDirty(); }
    }

    public override Bounds WorldBounds => CurrentBounds();

    internal override ShapeKind Kind => ShapeKind.Capsule;

    private protected override void ComputeWorldShape(in Matrix4x4 localToWorld)
    {
        var c = Vector3.Transform(Center, localToWorld);
        var up = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23);
        float upScale = up.Length();
        up = upScale > 1e-6f ? up / upScale : Vector3.UnitY;
        float radius = _radius * MathF.Max(AxisScale(localToWorld, 0), AxisScale(localToWorld, 2));
        float half = MathF.Max(_height * upScale * 0.5f - radius, 0f);
        SetSegmentShape(c - up * half, c + up * half, radius);
    }
}
