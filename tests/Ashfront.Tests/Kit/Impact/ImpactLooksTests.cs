/*
 * Checks the table that says how a bullet strike looks on each kind of surface. ImpactLooks.For
 * gives the row for a matter, and Index checks that a table has its rows complete and in enum
 * order. The tests compare rows with one another more than with fixed values, so colours and
 * counts can be tuned as long as the differences between materials hold.
 */
using Ashfront.Kit.Impact;
using Ashfront.Platform.Rendering;

namespace Ashfront.Tests.Kit.Impact;

public class ImpactLooksTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added matter is tested without touching this list.
    /// </summary>
    public static TheoryData<SurfaceMatter> Matters() => new(Enum.GetValues<SurfaceMatter>());

    [Theory]
    [MemberData(nameof(Matters))]
    public void Every_matter_has_its_own_row(SurfaceMatter matter) =>
        Assert.Equal(matter.ToString(), ImpactLooks.For(matter).Name, ignoreCase: true);

    [Fact]
    public void Metal_sparks_wood_splinters_stone_and_earth_raise_dust_and_flesh_bleeds()
    {
        var metal = ImpactLooks.For(SurfaceMatter.Metal);
        var wood = ImpactLooks.For(SurfaceMatter.Wood);
        var stone = ImpactLooks.For(SurfaceMatter.Stone);
        var earth = ImpactLooks.For(SurfaceMatter.Earth);
        var flesh = ImpactLooks.For(SurfaceMatter.Flesh);

        // Sparks: the most chips, the fastest, short-lived and bright.
        Assert.All(new[] { wood, stone, earth, flesh }, other => Assert.True(metal.ChipCount > other.ChipCount && metal.ChipSpeed > other.ChipSpeed));
        Assert.True(metal.Chips.R > 0.9f && metal.Chips.G > 0.7f);
        // Splinters: the biggest chips off any hard surface.
        Assert.True(wood.ChipSize > stone.ChipSize && wood.ChipSize > metal.ChipSize);
        // Dust hangs as a puff; metal barely smokes.
        Assert.True(stone.PuffCount >= 2 && earth.PuffCount >= 2 && metal.PuffCount <= 1);
        // Red must be more than ten times green, which rules out browns and oranges.
        Assert.True(flesh.Chips.R > flesh.Chips.G * 10, "blood is red");
        Assert.False(flesh.LeavesMark);
        Assert.False(ImpactLooks.For(SurfaceMatter.Soft).LeavesMark);
        Assert.True(stone.LeavesMark && earth.LeavesMark && metal.LeavesMark && wood.LeavesMark);
    }

    [Fact]
    public void A_head_shot_sprays_more_bigger_and_brighter_than_a_body_hit()
    {
        var body = ImpactLooks.For(SurfaceMatter.Flesh);
        var head = ImpactLooks.Headshot;
        Assert.True(head.ChipCount >= 2 * body.ChipCount);
        Assert.True(head.FlashSize > body.FlashSize && head.PuffSize > body.PuffSize);
        // Brightness is compared as red plus green; blue is left out of the sum.
        Assert.True(head.Flash.R + head.Flash.G > body.Flash.R + body.Flash.G);
    }

    [Fact]
    public void A_table_short_of_a_matter_or_out_of_order_is_refused()
    {
        // Enum.GetValues returns the values in ascending order, which is the order Index expects.
        // A good table comes back as the very same array, not a copy.
        var rows = Enum.GetValues<SurfaceMatter>().Select(ImpactLooks.For).ToArray();
        Assert.Same(rows, ImpactLooks.Index(rows));
        Assert.Throws<InvalidOperationException>(() => ImpactLooks.Index(rows[..^1]));
        // Swapping inside a clone keeps the good table in order; the rows themselves are shared.
        var swapped = (ImpactLook[])rows.Clone();
        (swapped[0], swapped[1]) = (swapped[1], swapped[0]);
        var error = Assert.Throws<InvalidOperationException>(() => ImpactLooks.Index(swapped));
        Assert.Contains("Stone", error.Message, StringComparison.Ordinal);
    }
}
