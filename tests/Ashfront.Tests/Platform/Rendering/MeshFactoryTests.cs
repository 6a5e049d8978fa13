/*
 * Checks the procedural shapes for triangle count, unit normals, valid indices, outward winding,
 * size and centring. Make turns a shape name into a mesh with fixed arguments, and the theories
 * pass names so that a failure can say which shape broke. The remaining tests cover shared
 * instances, texture tiling by world size and rejected arguments.
 */
using System.Numerics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;

namespace Ashfront.Tests.Platform.Rendering;

public class MeshFactoryTests
{
    /// <summary>
    /// Every name here needs a case in Make, and the counts depend on the arguments used there; the
    /// default sphere, for example, gives 16 * 8 * 2 = 256.
    /// </summary>
    public static TheoryData<string, int> Shapes => new()
    {
        { "cube", 12 },
        { "quad", 2 },
        { "box", 12 },
        { "plane", 2 },
        { "sphere", 16 * 8 * 2 },
        { "cylinder", 16 * 2 + 16 * 2 },
        { "cone", 16 * 2 + 16 },
        { "capsule", 12 * 7 * 2 },
    };

    /// <summary>
    /// The expected sizes below rest on these arguments: a capsule of radius 0.3 and height 1.8
    /// measures 0.6 by 1.8 by 0.6.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "cube" => MeshFactory.Cube(),
        "quad" => MeshFactory.Quad(),
        "box" => MeshFactory.Box(new Vector3(4, 2, 1), 0.5f),
        "plane" => MeshFactory.Plane(20, 10, 8),
        "sphere" => MeshFactory.Sphere(),
        "cylinder" => MeshFactory.Cylinder(),
        "cone" => MeshFactory.Cone(),
        "capsule" => MeshFactory.Capsule(0.3f, 1.8f),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_well_formed_and_face_outward(string shape, int triangles)
    {
        var mesh = Make(shape);

        Assert.Equal(triangles, mesh.TriangleCount);
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // Collapsed triangles are skipped, as their cross product is close to zero and shows
            // no winding.
            if (face.LengthSquared() < 1e-12f) continue;
            // Summing the three normals gives an average direction, which suits curved surfaces
            // where a single vertex normal can lean away from the face.
            var smooth = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, smooth) > 0, $"{shape}: triangle {t / 3} winds inward");
        }
    }

    [Theory]
    [InlineData("cube", 1, 1, 1)]
    [InlineData("sphere", 1, 1, 1)]
    [InlineData("cylinder", 1, 1, 1)]
    [InlineData("cone", 1, 1, 1)]
    [InlineData("capsule", 0.6f, 1.8f, 0.6f)]
    [InlineData("plane", 20, 0, 10)]
    public void Shapes_are_centred_with_the_documented_size(string shape, float x, float y, float z)
    {
        var bounds = Make(shape).LocalBounds;

        Assert.True(Vector3.Distance(bounds.Center, Vector3.Zero) < 1e-4f);
        Assert.True(Vector3.Distance(bounds.Size, new Vector3(x, y, z)) < 1e-3f, $"{shape} size {bounds.Size}");
    }

    [Fact]
    public void Parameterless_meshes_are_shared_and_boxes_tile_by_world_size()
    {
        Assert.Same(MeshFactory.Cube(), MeshFactory.Cube());
        // Asking for 16 segments outright must give the same instance as the default, so both have
        // to share one cache entry.
        Assert.Same(MeshFactory.Sphere(), MeshFactory.Sphere(16));
        Assert.NotSame(MeshFactory.Sphere(8), MeshFactory.Sphere(16));

        var wall = MeshFactory.Box(new Vector3(8, 3, 0.5f), uvPerUnit: 0.5f);
        // Only the +Z face is measured, since the other faces have different extents and so
        // different texture coordinates.
        var front = Enumerable.Range(0, wall.Positions.Length).Where(i => wall.Normals[i] == Vector3.UnitZ).ToArray();
        // At 0.5 per unit, the 8 by 3 face runs to 4 across and 1.5 up.
        Assert.Equal(4f, front.Max(i => wall.Uvs[i].X), 3);
        Assert.Equal(1.5f, front.Max(i => wall.Uvs[i].Y), 3);
    }

    [Fact]
    public void Round_meshes_reject_too_few_segments()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshFactory.Sphere(2));
        // The first argument is the radius, so a zero radius is refused with the same exception as
        // too few segments.
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshFactory.Capsule(0, 1));
    }
}
