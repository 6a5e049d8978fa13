using System.Numerics;
using Ashfront.Platform.Physics;

namespace Ashfront.Platform.Rendering.Procedural;

/// <summary>
/// A piece of a built mesh as an occluder: its local box, the matrix from the mesh's space into the piece's own,
/// and the vertices that belong to it (a convex piece never hides its own vertices, so those skip it).
/// </summary>
public readonly record struct OcclusionPart(Bounds Box, Matrix4x4 ToLocal, int FirstVertex, int VertexCount)
{
    public bool Owns(int vertex) => vertex >= FirstVertex && vertex < FirstVertex + VertexCount;

    /// <summary>The distance along the ray to the piece's box, or -1 when the ray misses it within <paramref name="reach"/>.</summary>
    public float Hit(Vector3 origin, Vector3 direction, float reach)
    {
        // A ray moved into the piece's space keeps its parameter, so the distance stays in the mesh's units.
        var o = Vector3.Transform(origin, ToLocal);
        var d = Vector3.TransformNormal(direction, ToLocal);
        float near = 0f, far = reach;
        if (!Slab(o.X, d.X, Box.Min.X, Box.Max.X, ref near, ref far)) return -1;
        if (!Slab(o.Y, d.Y, Box.Min.Y, Box.Max.Y, ref near, ref far)) return -1;
        if (!Slab(o.Z, d.Z, Box.Min.Z, Box.Max.Z, ref near, ref far)) return -1;
        return near;
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float near, ref float far)
    {
        if (MathF.Abs(direction) < 1e-8f) return origin >= min && origin <= max;
        var t0 = (min - origin) / direction;
        var t1 = (max - origin) / direction;
        if (t0 > t1) (t0, t1) = (t1, t0);
        near = MathF.Max(near, t0);
        far = MathF.Min(far, t1);
        return near <= far;
    }
}
