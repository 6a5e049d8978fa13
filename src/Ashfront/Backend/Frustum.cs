using System.Numerics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Backend;

/// <summary>The six planes of a camera's view volume, for skipping renderers that cannot be seen.</summary>
internal struct Frustum
{
    private Plane _left, _right, _bottom, _top, _near, _far;

    /// <summary>Planes of a System.Numerics view × projection (row vectors, depth 0..1), normals pointing inward.</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Make(c4 + c1),
            _right = Make(c4 - c1),
            _bottom = Make(c4 + c2),
            _top = Make(c4 - c2),
            _near = Make(c3),
            _far = Make(c4 - c3),
        };
    }

    public readonly bool IntersectsSphere(Vector3 center, float radius) =>
        Inside(_left, center, radius) && Inside(_right, center, radius) &&
        Inside(_bottom, center, radius) && Inside(_top, center, radius) &&
        Inside(_near, center, radius) && Inside(_far, center, radius);

    /// <summary>
    /// Whether a batch's renderer (a slot left empty by a removed one is null) can be seen: its world matrix and
    /// the bounding sphere of its mesh's <paramref name="local"/> bounds come out for the caller's draw.
    /// </summary>
    public readonly bool Sees(MeshRenderer? renderer, in Bounds local, out Matrix4x4 world, out Vector3 center, out float radius)
    {
        world = default;
        center = default;
        radius = 0;
        if (renderer is null) return false;
        world = renderer.Transform.LocalToWorld;
        (center, radius) = WorldSphere(local, world);
        return IntersectsSphere(center, radius);
    }

    /// <summary>A bounding sphere around local bounds moved by a world matrix (scale included).</summary>
    public static (Vector3 Center, float Radius) WorldSphere(in Bounds local, in Matrix4x4 world)
    {
        var center = Vector3.Transform(local.Center, world);
        var sx = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        var sy = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        var sz = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        var scale = MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
        return (center, local.Size.Length() * 0.5f * scale);
    }

    private static bool Inside(in Plane p, Vector3 c, float r) => Vector3.Dot(p.Normal, c) + p.D >= -r;

    private static Plane Make(Vector4 v)
    {
        var n = new Vector3(v.X, v.Y, v.Z);
        var length = n.Length();
        return new Plane(n / length, v.W / length);
    }
}
