/*
 * Turns the box's size and centre into the world-space axes, half extents and bounds cached by the
 * base class, which recomputes them only after the transform or a shape setting changes.
 */
using System.Numerics;

namespace Ashfront.Platform.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; MarkShapeDirty(); }
    }

    public override Bounds WorldBounds => CurrentBounds();

    internal override ShapeKind Kind => ShapeKind.Box;

    private protected override void ComputeWorldShape(in Matrix4x4 localToWorld)
    {
        var x = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13);
        var y = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23);
        var z = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33);
        float sx = x.Length(), sy = y.Length(), sz = z.Length();
        // A side scaled to nothing has no direction, so a world axis stands in and avoids dividing
        // by zero.
        AxisX = sx > 1e-9f ? x / sx : Vector3.UnitX;
        AxisY = sy > 1e-9f ? y / sy : Vector3.UnitY;
        AxisZ = sz > 1e-9f ? z / sz : Vector3.UnitZ;
        HalfExtents = Vector3.Abs(_size) * 0.5f * new Vector3(sx, sy, sz);
        BoxCenter = Vector3.Transform(Center, localToWorld);
        // Sums each axis's reach along the world axes: a box with half extents of 1, turned 45
        // degrees about Z, reaches about 1.414 in X.
        var extent = Vector3.Abs(AxisX) * HalfExtents.X + Vector3.Abs(AxisY) * HalfExtents.Y + Vector3.Abs(AxisZ) * HalfExtents.Z;
        CachedBounds = new Bounds(BoxCenter - extent, BoxCenter + extent);
        SegmentA = SegmentB = BoxCenter;
        WorldRadius = 0;
    }
}
