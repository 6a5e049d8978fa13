/*
 * Turns a pair of shapes into contact points with a normal and a depth. Collide and CollideSegment
 * empty the manifold, choose a routine by shape kind and report whether it added a point.
 * SegmentSegment, SegmentBox and BoxBox only append, so a direct caller looks after the count.
 * Capsule against box is worked out in the box's own frame through Geometry, while two boxes go
 * through a separating-axis test that yields one normal and depth, then a corner search that
 * yields the points.
 */
using System.Numerics;

namespace Ashfront.Platform.Physics;

/// <summary>
/// Narrow phase: the contact points of two overlapping shapes, normals pointing from the second shape
/// towards the first. Spheres and capsules are segments with a radius; boxes are oriented.
/// </summary>
internal static class Contacts
{
    /// <summary>
    /// Each pass keeps two thirds of the interval, so twelve leave about 0.8% of the segment's
    /// length.
    /// </summary>
    private const int SearchIterations = 12;

    public static bool Collide(Collider a, Collider b, ref ContactManifold m)
    {
        m.Count = 0;
        if (a.Kind == ShapeKind.Box)
        {
            if (b.Kind == ShapeKind.Box)
            {
                BoxBox(a, b, ref m);
            }
            else
            {
                SegmentBox(b.SegmentA, b.SegmentB, b.WorldRadius, a, ref m);
                // SegmentBox gives normals leading out of the box, which here is the first shape,
                // so they are turned to point towards it.
                m.Flip();
            }
        }
        else if (b.Kind == ShapeKind.Box)
        {
            SegmentBox(a.SegmentA, a.SegmentB, a.WorldRadius, b, ref m);
        }
        else
        {
            SegmentSegment(a.SegmentA, a.SegmentB, a.WorldRadius, b.SegmentA, b.SegmentB, b.WorldRadius, ref m);
        }
        return m.Count > 0;
    }

    /// <summary>A free capsule (segment a0-a1 with radius r) against a collider.</summary>
    public static bool CollideSegment(Vector3 a0, Vector3 a1, float r, Collider b, ref ContactManifold m)
    {
        m.Count = 0;
        if (b.Kind == ShapeKind.Box) SegmentBox(a0, a1, r, b, ref m);
        else SegmentSegment(a0, a1, r, b.SegmentA, b.SegmentB, b.WorldRadius, ref m);
        return m.Count > 0;
    }

    /// <summary>
    /// Reduces both shapes to their closest axis points, then treats them as two spheres. With
    /// radii of 0.5 each and axis points 0.8 apart, the depth is 0.2; shapes that only touch give
    /// no contact. The point lies on the second shape's surface.
    /// </summary>
    public static void SegmentSegment(Vector3 a0, Vector3 a1, float ra, Vector3 b0, Vector3 b1, float rb, ref ContactManifold m)
    {
        Geometry.ClosestSegmentSegment(a0, a1, b0, b1, out var ca, out var cb);
        var d = ca - cb;
        float dist2 = d.LengthSquared();
        float sum = ra + rb;
        if (dist2 >= sum * sum) return;
        float dist = MathF.Sqrt(dist2);
        // Axes that meet have no direction between them, so up is used rather than dividing by
        // almost zero.
        var n = dist > 1e-6f ? d / dist : Vector3.UnitY;
        m.Add(cb + n * rb, n, sum - dist);
    }

    /// <summary>
    /// Adds one contact where the segment's middle is clearly deepest, otherwise one for each end
    /// within the radius, so a capsule lying flat on a box is held at both ends.
    /// </summary>
    public static void SegmentBox(Vector3 p0, Vector3 p1, float r, Collider box, ref ContactManifold m)
    {
        var l0 = Geometry.ToBox(p0, box);
        var l1 = Geometry.ToBox(p1, box);
        var half = box.HalfExtents;
        // A segment without length is a sphere, and one point is enough.
        if (Vector3.DistanceSquared(l0, l1) < 1e-12f)
        {
            AddPoint(l0, r, box, ref m);
            return;
        }
        float d0 = Geometry.BoxSignedDistance(l0, half);
        float d1 = Geometry.BoxSignedDistance(l1, half);
        float lo = 0, hi = 1;
        // Distance to a box is convex along a line, so dropping the third next to the larger
        // sample never discards the minimum.
        for (int i = 0; i < SearchIterations; i++)
        {
            float m1 = lo + (hi - lo) / 3f, m2 = hi - (hi - lo) / 3f;
            if (Geometry.BoxSignedDistance(Vector3.Lerp(l0, l1, m1), half) < Geometry.BoxSignedDistance(Vector3.Lerp(l0, l1, m2), half))
                hi = m2;
            else
                lo = m1;
        }
        var lm = Vector3.Lerp(l0, l1, (lo + hi) * 0.5f);
        float dm = Geometry.BoxSignedDistance(lm, half);
        // The margin of 0.01 keeps search noise on a nearly parallel capsule from replacing its
        // two end contacts with a single middle one.
        if (dm < MathF.Min(d0, d1) - 0.01f)
        {
            AddPoint(lm, r, box, ref m);
            return;
        }
        if (d0 < r) AddPoint(l0, r, box, ref m);
        if (d1 < r) AddPoint(l1, r, box, ref m);
    }

    private static void AddPoint(Vector3 local, float r, Collider box, ref ContactManifold m)
    {
        float sd = Geometry.BoxSurface(local, box.HalfExtents, out var surface, out var normal);
        if (sd >= r) return;
        m.Add(Geometry.FromBox(surface, box), Geometry.DirectionFromBox(normal, box), r - sd);
    }

    /// <summary>
    /// Looks for an axis on which the boxes are apart: three faces of each, then nine edge pairs.
    /// One gap ends the test with nothing added; otherwise the axis of least overlap supplies the
    /// normal and depth.
    /// </summary>
    public static void BoxBox(Collider a, Collider b, ref ContactManifold m)
    {
        var t = b.BoxCenter - a.BoxCenter;
        float best = float.MaxValue;
        var normal = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            if (!TestAxis(Axis(a, i), t, a, b, 1f, ref best, ref normal)) return;
            if (!TestAxis(Axis(b, i), t, a, b, 1f, ref best, ref normal)) return;
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var l = Vector3.Cross(Axis(a, i), Axis(b, j));
                float len = l.Length();
                // Parallel edges have a cross product near zero, which cannot be normalised.
                if (len < 1e-4f) continue;
                // Edge axes must be clearly better than a face, or resting boxes chatter between them.
                if (!TestAxis(l / len, t, a, b, 1.05f, ref best, ref normal)) return;
            }
        }
        int before = m.Count;
        AddCornersInside(a, b, normal, best, ref m);
        AddCornersInside(b, a, normal, best, ref m);
        // Edges can cross with no corner inside either box. The contact is then midway between the
        // points of each box nearest the other's centre.
        if (m.Count == before)
        {
            var onB = Geometry.FromBox(Vector3.Clamp(Geometry.ToBox(a.BoxCenter, b), -b.HalfExtents, b.HalfExtents), b);
            var onA = Geometry.FromBox(Vector3.Clamp(Geometry.ToBox(b.BoxCenter, a), -a.HalfExtents, a.HalfExtents), a);
            m.Add((onA + onB) * 0.5f, normal, best);
        }
    }

    private static Vector3 Axis(Collider box, int i) => i == 0 ? box.AxisX : i == 1 ? box.AxisY : box.AxisZ;

    /// <summary>
    /// Half the length of the box's shadow on l, in world units only if l has unit length.
    /// </summary>
    private static float Projected(Collider box, Vector3 l) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, l)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, l)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, l));

    private static bool TestAxis(Vector3 l, Vector3 t, Collider a, Collider b, float bias, ref float best, ref Vector3 normal)
    {
        float dist = Vector3.Dot(t, l);
        float overlap = Projected(a, l) + Projected(b, l) - MathF.Abs(dist);
        if (overlap < 0) return false;
        // The bias affects the comparison only, while best keeps the true overlap. After a face
        // overlap of 0.10, an edge axis at bias 1.05 must come in below about 0.095 to win.
        if (overlap * bias < best)
        {
            best = overlap;
            // t runs from a to b, so an axis that agrees with it is negated to point towards a.
            normal = dist > 0 ? -l : l;
        }
        return true;
    }

    private static void AddCornersInside(Collider corners, Collider box, Vector3 normal, float depth, ref ContactManifold m)
    {
        var h = corners.HalfExtents;
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i choose the signs: i = 5 gives +X, -Y, +Z.
            var local = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            var corner = Geometry.FromBox(local, corners);
            // Corners up to 0.005 outside still count, so boxes that barely touch keep their
            // contact points.
            if (Geometry.BoxSignedDistance(Geometry.ToBox(corner, box), box.HalfExtents) < 0.005f)
                m.Add(corner, normal, depth);
        }
    }
}
