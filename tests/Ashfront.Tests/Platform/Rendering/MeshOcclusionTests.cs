/*
 * Checks the openness value stored per vertex, where 1 is fully open and MeshOcclusion.Floor is
 * the lowest allowed. The tests build boxes alone, on the ground or stacked, then use Darkest to
 * compare chosen groups of vertices. Values come from MeshBuilder.Build or from a direct call to
 * MeshOcclusion.Bake.
 */
using System.Numerics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;

namespace Ashfront.Tests.Platform.Rendering;

public class MeshOcclusionTests
{
    /// <summary>The lowest openness among the vertices that <paramref name="where"/> picks.</summary>
    private static float Darkest(Mesh mesh, Func<Vector3, Vector3, bool> where)
    {
        // Starting from 1 means that a predicate matching no vertex also yields 1. The mesh must
        // already hold occlusion values.
        var darkest = 1f;
        for (var i = 0; i < mesh.Positions.Length; i++)
            if (where(mesh.Positions[i], mesh.Normals[i])) darkest = MathF.Min(darkest, mesh.Occlusion![i]);
        return darkest;
    }

    [Fact]
    public void A_lone_box_off_the_ground_is_open_everywhere()
    {
        var mesh = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).Build("box");
        Assert.Null(mesh.Occlusion);   // one convex piece cannot shade itself: nothing is baked

        // Baking by hand, with no parts and no ground, must still fill in a value for every
        // vertex.
        MeshOcclusion.Bake(mesh, Array.Empty<OcclusionPart>(), grounded: false);
        Assert.All(mesh.Occlusion!, v => Assert.Equal(1f, v));
    }

    [Fact]
    public void A_standing_box_is_darker_at_its_feet_than_at_its_top()
    {
        var mesh = new MeshBuilder().AddBox(new Vector3(0, 1, 0), new Vector3(1, 2, 1)).Build("pillar", grounded: true);
        // The box stands on y 0. Requiring a level normal picks the side faces and leaves out the
        // underside.
        float feet = Darkest(mesh, (p, n) => p.Y < 0.01f && n.Y == 0);
        float top = Darkest(mesh, (p, n) => p.Y > 1.99f);
        Assert.InRange(feet, MeshOcclusion.Floor, 0.85f);
        Assert.Equal(1f, top);
    }

    [Fact]
    public void Where_one_piece_stands_on_another_the_crease_darkens_and_the_far_edge_does_not()
    {
        // A small block on the left end of a long slab: the slab's top darkens beside the block only.
        var mesh = new MeshBuilder()
            .AddBox(Vector3.Zero, new Vector3(6, 0.2f, 1))
            .AddBox(new Vector3(-2.5f, 0.6f, 0), new Vector3(1, 1, 1))
            .Build("slab and block");
        // The slab's top and the block's underside both lie at y 0.1, so the upward normal is
        // needed to tell them apart.
        bool SlabTop(Vector3 p, Vector3 n) => n.Y > 0.9f && MathF.Abs(p.Y - 0.1f) < 1e-4f;
        // The slab runs from x -3 to 3 and the block covers -3 to -2, so these two tests pick
        // opposite ends.
        float nearBlock = Darkest(mesh, (p, n) => SlabTop(p, n) && p.X < -2.9f);
        float farEnd = Darkest(mesh, (p, n) => SlabTop(p, n) && p.X > 2.9f);
        Assert.True(nearBlock < 0.9f, $"beside the block {nearBlock}");
        Assert.Equal(1f, farEnd);
        Assert.All(mesh.Occlusion!, v => Assert.InRange(v, MeshOcclusion.Floor, 1f));
    }

    [Fact]
    public void Occlusion_of_another_length_than_the_vertices_is_refused()
    {
        var mesh = MeshFactory.Cube();
        // Occlusion needs one value per vertex, and three cannot cover a cube.
        Assert.Throws<ArgumentException>(() => mesh.SetOcclusion(new float[3]));
    }
}
