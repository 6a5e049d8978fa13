/*
 * Checks how the red at the screen's edges shows where a blow came from. HurtVignette.Towards is
 * tested alone for the share each edge gets, then an instance is driven through Show and Tick to
 * see the edges light up, overlap and fade.
 */
using System.Numerics;
using Ashfront.Kit.Hud;

namespace Ashfront.Tests.Kit.Hud;

public class HurtVignetteTests
{
    // Direction to the attacker in the player's frame: x right, y forward. Edges: left, right, front (top), behind (bottom).
    [Theory]
    [InlineData(0f, 5f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, -3f, 0f, 0f, 0f, 1f)]
    [InlineData(2f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(-2f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 0f, 0.707f, 0.707f, 0f)]
    [InlineData(-1f, -1f, 0.707f, 0f, 0f, 0.707f)]
    public void The_red_gathers_on_the_edges_towards_the_attacker(float x, float y, float left, float right, float front, float behind)
    {
        // Only the direction counts: (0, 5) lights the front fully whatever its length, and (1, 1)
        // gives 0.707 to both front and right.
        var edges = HurtVignette.Towards(new Vector2(x, y));
        Assert.Equal(left, edges.Left, 3);
        Assert.Equal(right, edges.Right, 3);
        Assert.Equal(front, edges.Front, 3);
        Assert.Equal(behind, edges.Behind, 3);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, float.NaN, 1f)]
    public void A_blow_from_no_particular_side_reddens_every_edge_alike(bool given, float x, float y)
    {
        var edges = HurtVignette.Towards(given ? new Vector2(x, y) : null);
        // This also rules out NaN, which is never greater than zero.
        Assert.True(edges.Left > 0);
        Assert.Equal(edges.Left, edges.Right);
        Assert.Equal(edges.Left, edges.Front);
        Assert.Equal(edges.Left, edges.Behind);
    }

    [Fact]
    public void The_edges_fade_and_a_second_blow_keeps_the_first_sides_lit()
    {
        var vignette = new HurtVignette();
        vignette.Show(new Vector2(1, 0));
        // Index 0 is the left edge and 1 the right.
        float right = vignette.AlphaOf(1);
        Assert.True(right > 0.5f);
        Assert.Equal(0f, vignette.AlphaOf(0));

        vignette.Tick(HurtVignette.Seconds / 2);
        vignette.Show(new Vector2(-1, 0));
        Assert.True(vignette.AlphaOf(0) > 0.5f, "the new side");
        Assert.True(vignette.AlphaOf(1) > 0.2f, "the old side still shows");

        // A full fade after the second blow, all four edges must be at exactly zero.
        vignette.Tick(HurtVignette.Seconds);
        for (int side = 0; side < 4; side++) Assert.Equal(0f, vignette.AlphaOf(side));
    }
}
