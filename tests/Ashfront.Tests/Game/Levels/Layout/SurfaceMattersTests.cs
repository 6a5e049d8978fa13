/*
 * Checks that the materials of level surfaces and props carry the right matter, and that
 * SurfaceMatters.Index accepts a table only when it lists every SurfaceKind exactly once.
 */
using Ashfront.Game.Levels;
using Ashfront.Game.Levels.Layout;
using Ashfront.Kit.Impact;
using Ashfront.Platform.Rendering;

namespace Ashfront.Tests.Game.Levels.Layout;

public class SurfaceMattersTests
{
    [Theory]
    [InlineData(SurfaceKind.Concrete, SurfaceMatter.Stone)]
    [InlineData(SurfaceKind.Grass, SurfaceMatter.Earth)]
    [InlineData(SurfaceKind.ContainerRed, SurfaceMatter.Metal)]
    [InlineData(SurfaceKind.Steel, SurfaceMatter.Metal)]
    [InlineData(SurfaceKind.BarnWood, SurfaceMatter.Wood)]
    [InlineData(SurfaceKind.Hay, SurfaceMatter.Soft)]
    public void A_level_material_carries_the_matter_of_its_surface_kind(SurfaceKind kind, SurfaceMatter matter) =>
        Assert.Equal(matter, SurfaceMaterials.For(kind).Matter);

    [Fact]
    public void Props_say_what_they_are_made_of_too()
    {
        Assert.Equal(SurfaceMatter.Wood, PropMaterials.Crate.Matter);
        Assert.Equal(SurfaceMatter.Metal, PropMaterials.Barrel.Matter);
        Assert.Equal(SurfaceMatter.Soft, PropMaterials.Leaves.Matter);
    }

    [Fact]
    public void A_table_missing_a_kind_or_giving_one_twice_is_refused_by_name()
    {
        // A complete table to spoil in two ways below. Every kind gets Stone because only the
        // kinds count here, not the matter.
        var every = Enum.GetValues<SurfaceKind>().Select(k => (k, SurfaceMatter.Stone)).ToArray();
        Assert.Equal(every.Length, SurfaceMatters.Index(every).Length);

        // One row short: the message has to name the kind left out, so that whoever adds a kind
        // can see which row is needed.
        var missing = Assert.Throws<InvalidOperationException>(() => SurfaceMatters.Index(every.Where(r => r.k != SurfaceKind.Hay).ToArray()));
        Assert.Contains("Hay", missing.Message, StringComparison.Ordinal);
        // All kinds are present, but Wood comes a second time with another matter, which would
        // leave its answer ambiguous.
        var twice = Assert.Throws<InvalidOperationException>(() => SurfaceMatters.Index([.. every, (SurfaceKind.Wood, SurfaceMatter.Wood)]));
        Assert.Contains("Wood", twice.Message, StringComparison.Ordinal);
    }
}
