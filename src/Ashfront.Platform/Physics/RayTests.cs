/*
 * Finds where a ray first enters a sphere, capsule or oriented box, returning the distance and the
 * outward normal. Test picks the routine from the collider's kind, and Capsule falls back on
 * Sphere for its round ends. Directions must have unit length, since distances are read straight
 * from the ray parameter. The out values are meaningful only when the result is true, as a miss
 * may leave a distance behind.
 */
using System.Numerics;

namespace Ashfront.Platform.Physics;

/// <summary>Exact ray tests against the world shapes. A ray that starts inside a shape does not hit it.</summary>
internal static class RayTests
{
    public static bool Test(Collider c, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        // Brings the world-space shape up to date before its fields are read below.
        c.RefreshShape();
        return c.Kind == ShapeKind.Box
            ? Box(origin, dir, maxDistance, c.BoxCenter, c.AxisX, c.AxisY, c.AxisZ, c.HalfExtents, out distance, out normal)
            : Capsule(origin, dir, maxDistance, c.SegmentA, c.SegmentB, c.WorldRadius, out distance, out normal);
    }

    public static bool Sphere(Vector3 o, Vector3 d, float maxDistance, Vector3 center, float radius, out float t, out Vector3 normal)
    {
        normal = default;
        var oc = o - center;
        float c = oc.LengthSquared() - radius * radius;
        t = 0;
        // c is zero or less when the origin is in or on the sphere. Past this check, a ray heading
        // away (b > 0) cannot hit.
        if (c <= 0) return false;
        float b = Vector3.Dot(oc, d);
        if (b > 0) return false;
        float h = b * b - c;
        if (h < 0) return false;
        // The smaller root is the entry point. From 5 units away towards a radius of 1: c = 24, b
        // = -5, h = 1, so t = 4.
        t = -b - MathF.Sqrt(h);
        if (t > maxDistance) return false;
        normal = Vector3.Normalize(o + d * t - center);
        return true;
    }

    /// <summary>Ray against the capsule around segment a-b (a sphere when a equals b).</summary>
    public static bool Capsule(Vector3 o, Vector3 d, float maxDistance, Vector3 a, Vector3 b, float r, out float t, out Vector3 normal)
    {
        var ba = b - a;
        float baba = ba.LengthSquared();
        if (baba < 1e-12f) return Sphere(o, d, maxDistance, a, r, out t, out normal);
        t = 0;
        normal = default;
        // Rejecting origins inside the capsule here also means they lie outside both end spheres
        // tested later.
        if (Geometry.SegmentPointDistanceSquared(a, b, o) <= r * r) return false;

        float best = float.MaxValue;
        var oa = o - a;
        float bard = Vector3.Dot(ba, d);
        float baoa = Vector3.Dot(ba, oa);
        float qa = baba - bard * bard;
        // qa shrinks to zero as the ray lines up with the axis; the side cannot be entered then,
        // and only the ends are tried.
        if (qa > 1e-9f)
        {
            float qb = baba * Vector3.Dot(oa, d) - baoa * bard;
            float qc = baba * oa.LengthSquared() - baoa * baoa - r * r * baba;
            float h = qb * qb - qa * qc;
            if (h >= 0)
            {
                float tc = (-qb - MathF.Sqrt(h)) / qa;
                float y = baoa + tc * bard;
                // y is the hit's position along the axis scaled by its length, so 0 to baba means
                // between the ends. Hits on the endless cylinder beyond that range are left to the
                // end spheres.
                if (tc >= 0 && y > 0 && y < baba) best = tc;
            }
        }
        if (best == float.MaxValue)
        {
            if (Sphere(o, d, maxDistance, a, r, out float ta, out _)) best = ta;
            if (Sphere(o, d, maxDistance, b, r, out float tb, out _) && tb < best) best = tb;
        }
        if (best > maxDistance) return false;
        t = best;
        var p = o + d * t;
        // Measuring from the nearest axis point gives the right normal for the side and the round
        // ends alike.
        normal = Vector3.Normalize(p - Geometry.ClosestOnSegment(a, b, p));
        return true;
    }

    /// <summary>Slab test in the box's own frame.</summary>
    public static bool Box(Vector3 o, Vector3 d, float maxDistance, Vector3 center, Vector3 ax, Vector3 ay, Vector3 az,
        Vector3 half, out float t, out Vector3 normal)
    {
        var rel = o - center;
        var lo = new Vector3(Vector3.Dot(rel, ax), Vector3.Dot(rel, ay), Vector3.Dot(rel, az));
        var ld = new Vector3(Vector3.Dot(d, ax), Vector3.Dot(d, ay), Vector3.Dot(d, az));
        float tEnter = float.MinValue, tExit = float.MaxValue;
        int enterAxis = -1;
        float enterSign = 0;
        t = 0;
        normal = default;
        for (int i = 0; i < 3; i++)
        {
            float p = lo[i], v = ld[i], h = half[i];
            // A ray parallel to this pair of faces never crosses them: it misses if it starts
            // outside them, and otherwise they set no limit.
            if (MathF.Abs(v) < 1e-12f)
            {
                if (p < -h || p > h) return false;
                continue;
            }
            float inv = 1f / v;
            float t1 = (-h - p) * inv, t2 = (h - p) * inv;
            float sign = -1f;
            // Moving along +axis enters by the negative face, so the sign is -1; moving the other
            // way swaps the two crossings and the sign. With h = 1, p = -5 and v = 1, the ray
            // enters at 4 and leaves at 6.
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tEnter) { tEnter = t1; enterAxis = i; enterSign = sign; }
            if (t2 < tExit) tExit = t2;
            // The ray is inside the box only while it is between all three face pairs, so entering
            // one after leaving another is a miss.
            if (tEnter > tExit) return false;
        }
        // A negative entry means the ray began inside the box or is moving away from it.
        if (enterAxis < 0 || tEnter < 0 || tEnter > maxDistance) return false;
        t = tEnter;
        normal = (enterAxis == 0 ? ax : enterAxis == 1 ? ay : az) * enterSign;
        return true;
    }
}
