/*
 * Checks that MeshBuilder merges transformed parts into one valid mesh. The tests add factory
 * shapes, build, and then compare vertex bounds, normals and index ranges, or take each triangle's
 * cross product and require it to point the same way as the vertex normal. The last test drives
 * the builder into its vertex limit and checks that it is still usable.
 */
using System.Numerics;
using Ashfront.Platform.Rendering.Procedural;

namespace Ashfront.Tests.Platform.Rendering;

public class MeshBuilderTests
{
    [Fact]
    public void Transforms_move_vertices_and_rotate_normals()
    {
        // A quarter turn about Y carries the quad's +Z normal to +X.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var mesh = new MeshBuilder()
            .AddBox(new Vector3(10, 0, 0), new Vector3(2, 1, 1))
            .Add(MeshFactory.Quad(), new Vector3(0, 5, 0), rotation, Vector3.One)
            .Build("merged");

        Assert.Equal(24 + 4, mesh.Positions.Length);
        Assert.Equal(12 + 2, mesh.TriangleCount);
        // The first 24 vertices are the box, centred at x 10 and 2 wide, hence 9 to 11.
        Assert.Equal(new Vector3(9, -0.5f, -0.5f), mesh.Positions.Take(24).Aggregate(Vector3.Min));
        Assert.Equal(new Vector3(11, 0.5f, 0.5f), mesh.Positions.Take(24).Aggregate(Vector3.Max));
        Assert.All(mesh.Normals.Skip(24), n => Assert.True(Vector3.Distance(n, Vector3.UnitX) < 1e-5f));
        // The box takes 36 indices; the quad's must be shifted by the 24 vertices before it.
        Assert.All(mesh.Indices.Skip(36), i => Assert.InRange(i, 24, 27));
    }

    [Fact]
    public void Non_uniform_scale_keeps_normals_unit_and_perpendicular()
    {
        // Under uneven scale, normals need the inverse transpose; the plain matrix would tilt them
        // off the surface.
        var shear = Matrix4x4.CreateScale(1, 4, 1) * Matrix4x4.CreateFromYawPitchRoll(0, 0, 0.6f);
        var mesh = new MeshBuilder().Add(MeshFactory.Sphere(), shear).Build("squashed");
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var face = Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]] - a, mesh.Positions[mesh.Indices[t + 2]] - a);
            // Triangles with almost no area, as at a sphere's poles, have no usable direction.
            if (face.LengthSquared() < 1e-10f) continue;
            Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[t]]) > 0);
        }
    }

    [Fact]
    public void Mirrored_parts_still_face_outward()
    {
        // A negative scale reverses the winding, so the builder must swap the index order to keep
        // faces outward.
        var mesh = new MeshBuilder().Add(MeshFactory.Cube(), Matrix4x4.CreateScale(-1, 1, 1)).Build("mirrored");
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var face = Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]] - a, mesh.Positions[mesh.Indices[t + 2]] - a);
            Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[t]]) > 0);
        }
    }

    [Fact]
    public void Passing_the_16_bit_vertex_limit_fails_clearly()
    {
        var builder = new MeshBuilder();
        var sphere = MeshFactory.Sphere(64);
        var error = Assert.Throws<InvalidOperationException>(() =>
        {
            for (var i = 0; i < 100; i++) builder.Add(sphere, Matrix4x4.Identity);
        });
        Assert.Contains("65535", error.Message);
        // The Add that fails must leave the earlier parts intact, so Build still works afterwards.
        Assert.True(builder.VertexCount <= MeshBuilder.MaxVertices);
        Assert.Equal(builder.VertexCount, builder.Build("full").Positions.Length);
    }
}
