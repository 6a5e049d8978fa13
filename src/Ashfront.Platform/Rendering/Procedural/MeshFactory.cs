using System.Numerics;

namespace Ashfront.Platform.Rendering.Procedural;

/// <summary>
/// Primitive meshes built in code, all centred on the origin and one unit across unless sized.
/// Parameterless shapes (and shapes differing only by segment count) are built once and shared.
/// </summary>
public static class MeshFactory
{
    private static readonly Lock CacheLock = new();
    private static readonly Dictionary<(string Kind, int Segments), Mesh> Cache = new();

    public static Mesh Cube() => Cached("cube", 0, _ => Box(Vector3.One));

    /// <summary>A unit quad in the XY plane facing +Z, for billboards and decals.</summary>
    public static Mesh Quad() => Cached("quad", 0, _ =>
    {
        var b = new MeshBuilder();
        b.AddFace(Vector3.Zero, new Vector3(0.5f, 0, 0), new Vector3(0, 0.5f, 0), Vector2.One);
        return b.Build("quad");
    });

    /// <summary>
    /// A box of <paramref name="size"/>. With <paramref name="uvPerUnit"/> above zero each face's UVs
    /// run that many texture repeats per world unit, so walls of any size keep the same texel size.
    /// </summary>
    public static Mesh Box(Vector3 size, float uvPerUnit = 0)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Vector2 Uv(float u, float v) => uvPerUnit > 0 ? new Vector2(u * uvPerUnit, v * uvPerUnit) : Vector2.One;
        b.AddFace(new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0), Uv(size.Z, size.Y));
        b.AddFace(new Vector3(-h.X, 0, 0), new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0), Uv(size.Z, size.Y));
        b.AddFace(new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z), Uv(size.X, size.Z));
        b.AddFace(new Vector3(0, -h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), Uv(size.X, size.Z));
        b.AddFace(new Vector3(0, 0, h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), Uv(size.X, size.Y));
        b.AddFace(new Vector3(0, 0, -h.Z), new Vector3(-h.X, 0, 0), new Vector3(0, h.Y, 0), Uv(size.X, size.Y));
        return b.Build(uvPerUnit > 0 ? "box-tiled" : "box");
    }

    /// <summary>
    /// A floor in the XZ plane facing +Y. The texture repeats <paramref name="uvTiles"/> times along the
    /// longer side and proportionally along the shorter one, so texels stay square.
    /// </summary>
    public static Mesh Plane(float width, float depth, float uvTiles)
    {
        var longer = MathF.Max(MathF.Max(width, depth), 1e-6f);
        var b = new MeshBuilder();
        b.AddFace(Vector3.Zero, new Vector3(width * 0.5f, 0, 0), new Vector3(0, 0, -depth * 0.5f),
            new Vector2(uvTiles * width / longer, uvTiles * depth / longer));
        return b.Build("plane");
    }

    /// <summary>A UV sphere of diameter 1.</summary>
    public static Mesh Sphere(int segments = 16) => Cached("sphere", segments, s =>
    {
        CheckSegments(s);
        var rings = Math.Max(s / 2, 2);
        var profile = new ProfilePoint[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var theta = MathF.PI * i / rings;
            var n = new Vector2(MathF.Sin(theta), MathF.Cos(theta));
            profile[i] = new ProfilePoint(n * 0.5f, n);
        }
        var b = new MeshBuilder();
        Revolve(b, profile, s);
        return b.Build("sphere");
    });

    /// <summary>A cylinder of diameter 1 and height 1 along Y, with caps.</summary>
    public static Mesh Cylinder(int segments = 16) => Cached("cylinder", segments, s =>
    {
        CheckSegments(s);
        var b = new MeshBuilder();
        Revolve(b, [new(new Vector2(0.5f, 0.5f), Vector2.UnitX), new(new Vector2(0.5f, -0.5f), Vector2.UnitX)], s);
        Cap(b, 0.5f, 0.5f, s, up: true);
        Cap(b, 0.5f, -0.5f, s, up: false);
        return b.Build("cylinder");
    });

    /// <summary>A cone along Y: base of diameter 1 at y = -0.5, apex at y = 0.5.</summary>
    public static Mesh Cone(int segments = 16) => Cached("cone", segments, s =>
    {
        CheckSegments(s);
        var n = Vector2.Normalize(new Vector2(1f, 0.5f));
        var b = new MeshBuilder();
        Revolve(b, [new(new Vector2(0f, 0.5f), n), new(new Vector2(0.5f, -0.5f), n)], s);
        Cap(b, 0.5f, -0.5f, s, up: false);
        return b.Build("cone");
    });

    /// <summary>A capsule along Y, <paramref name="height"/> tall overall including both rounded ends.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 12)
    {
        CheckSegments(segments);
        if (radius <= 0) throw new ArgumentOutOfRangeException(nameof(radius), radius, "Capsule radius must be positive.");
        var half = MathF.Max(height * 0.5f - radius, 0f);
        var quarter = Math.Max(segments / 4, 2);
        var profile = new ProfilePoint[(quarter + 1) * 2];
        for (var i = 0; i <= quarter; i++)
        {
            var a = MathF.PI * 0.5f * (1f - (float)i / quarter);
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            profile[i] = new ProfilePoint(new Vector2(n.X * radius, half + n.Y * radius), n);
            profile[profile.Length - 1 - i] = new ProfilePoint(new Vector2(n.X * radius, -half - n.Y * radius), n with { Y = -n.Y });
        }
        var b = new MeshBuilder();
        Revolve(b, profile, segments);
        return b.Build("capsule");
    }

    private static Mesh Cached(string kind, int segments, Func<int, Mesh> build)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue((kind, segments), out var mesh))
            {
                mesh = build(segments);
                Cache[(kind, segments)] = mesh;
            }
            return mesh;
        }
    }

    private static void CheckSegments(int segments)
    {
        if (segments < 3)
            throw new ArgumentOutOfRangeException(nameof(segments), segments, "A round mesh needs at least 3 segments.");
    }

    /// <summary>Profile point: (radius, height) and the outward (radial, vertical) normal. Profiles run top to bottom.</summary>
    private readonly record struct ProfilePoint(Vector2 Position, Vector2 Normal);

    private static void Revolve(MeshBuilder b, ProfilePoint[] profile, int segments)
    {
        var start = b.VertexCount;
        for (var k = 0; k < profile.Length; k++)
        {
            var p = profile[k];
            for (var j = 0; j <= segments; j++)
            {
                var phi = MathF.Tau * j / segments;
                var (sin, cos) = MathF.SinCos(phi);
                b.AddVertex(new Vector3(p.Position.X * cos, p.Position.Y, p.Position.X * sin),
                    new Vector3(p.Normal.X * cos, p.Normal.Y, p.Normal.X * sin),
                    new Vector2((float)j / segments, (float)k / (profile.Length - 1)));
            }
        }
        var stride = segments + 1;
        for (var k = 0; k < profile.Length - 1; k++)
        {
            for (var j = 0; j < segments; j++)
            {
                var a = start + k * stride + j;
                var below = a + stride;
                b.AddTriangle(a, below + 1, below);
                b.AddTriangle(a, a + 1, below + 1);
            }
        }
    }

    private static void Cap(MeshBuilder b, float radius, float y, int segments, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var center = b.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (var j = 0; j <= segments; j++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * j / segments);
            b.AddVertex(new Vector3(radius * cos, y, radius * sin), normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }
        for (var j = 0; j < segments; j++)
        {
            var a = center + 1 + j;
            if (up) b.AddTriangle(center, a + 1, a);
            else b.AddTriangle(center, a, a + 1);
        }
    }
}
