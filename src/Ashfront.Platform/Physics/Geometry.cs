/*
 * Supplies the geometry that the contact and ray tests share. Segment queries work in world space.
 * Box queries take a point already moved into the box's frame by ToBox, where the box is centred
 * on the origin and aligned with the axes; FromBox and DirectionFromBox carry the results back.
 * These conversions undo each other only while the box's axes are perpendicular and of unit
 * length.
 */
using System.Numerics;

namespace Ashfront.Platform.Physics;

/// <summary>Closest points and distances between segments, points and oriented boxes.</summary>
internal static class Geometry
{
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        // A segment this short is treated as its start point, which avoids dividing by zero.
        if (len < 1e-12f) return a;
        // Clamping the projection keeps the result between the ends: a point beyond b gives t = 1,
        // hence b itself.
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
        return a + ab * t;
    }

    public static float SegmentPointDistanceSquared(Vector3 a, Vector3 b, Vector3 p) =>
        Vector3.DistanceSquared(ClosestOnSegment(a, b, p), p);

    /// <summary>Closest points of segments p1-q1 and p2-q2.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        // Segments of almost no length count as points; each case below avoids dividing by a
        // squared length near zero.
        if (a <= 1e-12f && e <= 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= 1e-12f)
        {
            s = 0;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments have no single closest pair, so the middle of the first is
                // taken. Two facing segments of length 2, one unit apart, give s = t = 0.5.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0.5f;
                t = (b * s + f) / e;
                // Once t is clamped to an end of the second segment, s no longer matches it and is
                // solved again for that end.
                if (t < 0) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1) { t = 1; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    public static Vector3 ToBox(Vector3 p, Collider box)
    {
        var rel = p - box.BoxCenter;
        return new Vector3(Vector3.Dot(rel, box.AxisX), Vector3.Dot(rel, box.AxisY), Vector3.Dot(rel, box.AxisZ));
    }

    public static Vector3 FromBox(Vector3 local, Collider box) =>
        box.BoxCenter + box.AxisX * local.X + box.AxisY * local.Y + box.AxisZ * local.Z;

    /// <summary>
    /// Leaves out the box's centre, because a direction is rotated but not moved.
    /// </summary>
    public static Vector3 DirectionFromBox(Vector3 local, Collider box) =>
        box.AxisX * local.X + box.AxisY * local.Y + box.AxisZ * local.Z;

    /// <summary>Signed distance from a point in the box's frame to its surface (negative inside).</summary>
    public static float BoxSignedDistance(Vector3 local, Vector3 half)
    {
        // At most one of the two terms below is non-zero. For half extents of 1, (2, 0, 0) gives 1
        // and (0.5, 0, 0) gives -0.5.
        var q = Vector3.Abs(local) - half;
        float outside = Vector3.Max(q, Vector3.Zero).Length();
        float inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside;
    }

    /// <summary>Nearest surface point and outward normal for a point in the box's frame; returns the signed distance.</summary>
    public static float BoxSurface(Vector3 local, Vector3 half, out Vector3 surface, out Vector3 normal)
    {
        var clamped = Vector3.Clamp(local, -half, half);
        var delta = local - clamped;
        float dist2 = delta.LengthSquared();
        // A point inside or on the box equals its clamped copy, leaving no direction to normalise;
        // it takes the face route below.
        if (dist2 > 1e-14f)
        {
            float dist = MathF.Sqrt(dist2);
            surface = clamped;
            normal = delta / dist;
            return dist;
        }
        var q = Vector3.Abs(local) - half;
        // The largest q marks the nearest face, and full ties go to Z: the centre of a unit-half
        // cube yields normal +Z and distance -1.
        int axis = q.X > q.Y ? (q.X > q.Z ? 0 : 2) : (q.Y > q.Z ? 1 : 2);
        float sign = local[axis] < 0 ? -1f : 1f;
        normal = axis == 0 ? new Vector3(sign, 0, 0) : axis == 1 ? new Vector3(0, sign, 0) : new Vector3(0, 0, sign);
        surface = local;
        surface[axis] = half[axis] * sign;
        return q[axis];
    }
}
