/*
 * Fires real hitscan shots at box walls and checks the bullet marks that ImpactEffects leaves on
 * them. Level builds an arena whose mark pool has a chosen size, Wall adds a target of a given
 * matter, and ShootAt returns a shot result that a test then hands to ImpactEffects.Strike. Firing
 * alone is not what the tests count: a mark comes from the Strike call. Together they pin reuse of
 * the oldest mark, batching by material, which surfaces take marks, how marks are removed, and
 * that steady fire allocates nothing.
 */
using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Impact;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Kit.Impact;

public class BulletMarksTests
{
    /// <summary>
    /// The first number is the count of marks in the pool and the second the count of shell cases.
    /// </summary>
    private static readonly ImpactDetail ThreeMarks = new("test", 3, 2, 1, true);

    /// <summary>
    /// The player stands at z = -10, behind the z = -5 line the shots start from, so the player's
    /// body is never in their way.
    /// </summary>
    private static (KitArena Arena, ImpactEffects Impacts) Level(ImpactDetail? detail = null)
    {
        var arena = new KitArena();
        return (arena, arena.PlayerWithImpacts(detail ?? ThreeMarks, new Vector3(0, 0, -10)));
    }

    /// <summary>
    /// A wall 4 wide, 3 high and 0.5 deep, so one centred at z = 2 has its near face at z = 1.75.
    /// The matter is carried by the renderer's material, which is where a shot's Matter comes from.
    /// </summary>
    private static SceneObject Wall(KitArena arena, SurfaceMatter matter, Vector3 centre, bool body = false)
    {
        var wall = arena.Box("Wall " + matter, centre, new Vector3(4, 3, 0.5f));
        var renderer = wall.Add<MeshRenderer>();
        renderer.Mesh = MeshFactory.Cube();
        renderer.Material = new Material("wall-" + matter) { Matter = matter };
        // Kinematic, so the wall counts as a body that may move yet does not fall before the shot
        // reaches it.
        if (body) wall.Add<Rigidbody>().IsKinematic = true;
        return wall;
    }

    private static ShotResult ShootAt(KitArena arena, float x, float y, float z) =>
        Hitscan.Fire(arena.Engine.Physics, new Vector3(x, y, -5), Vector3.UnitZ, 50, 10, null, Team.Blue);

    [Fact]
    public void The_pool_is_made_with_the_level_and_once_full_the_oldest_mark_moves_to_the_newest_strike()
    {
        var (arena, impacts) = Level();
        var wall = Wall(arena, SurfaceMatter.Stone, new Vector3(0, 1.5f, 2));
        // Counted once the pool exists; the same total after five strikes proves that no mark was
        // created on the way.
        int objects = arena.Scene.Roots.Sum(CountBelow);

        for (int i = 0; i < 5; i++)
            ImpactEffects.Strike(arena.Engine, ShootAt(arena, -1.5f + 0.7f * i, 1.5f, 0));

        Assert.Equal(3, impacts.Marks.Capacity);
        Assert.Equal(3, impacts.Marks.InUse);
        Assert.Equal(objects, arena.Scene.Roots.Sum(CountBelow));
        // Strikes 4 and 5 took the first two marks; the third is still where strike 3 left it.
        var xs = impacts.Marks.Marks.Select(m => MathF.Round(m.Transform.Position.X, 2)).ToArray();
        // The strikes land at x = -1.5, -0.8, -0.1, 0.6 and 1.3, and the array is in pool order,
        // not in order of age.
        Assert.Equal(new[] { 0.6f, 1.3f, -0.1f }, xs);
        Assert.All(impacts.Marks.Marks, m => Assert.True(m.Transform.Position.Z < wall.Transform.Position.Z - 0.25f, "on the wall's face, lifted off it"));
    }

    [Fact]
    public void Every_mark_of_a_matter_shares_one_material_so_they_draw_as_one_batch()
    {
        var (arena, impacts) = Level();
        Wall(arena, SurfaceMatter.Metal, new Vector3(0, 1.5f, 2));
        for (int i = 0; i < 3; i++) ImpactEffects.Strike(arena.Engine, ShootAt(arena, i * 0.5f, 1.5f, 0));

        // Single fails both when the batch is missing and when marks of one matter are split over
        // several batches.
        var batch = Assert.Single(arena.Engine.Rendering.Batches, b => b.Material.Name == "bullet-mark-Metal");
        Assert.Equal(3, batch.LiveCount);
    }

    [Theory]
    [InlineData(SurfaceMatter.Stone, false, 1)]
    [InlineData(SurfaceMatter.Earth, false, 1)]
    [InlineData(SurfaceMatter.Metal, false, 1)]
    [InlineData(SurfaceMatter.Wood, false, 1)]
    [InlineData(SurfaceMatter.Soft, false, 0)]
    [InlineData(SurfaceMatter.Stone, true, 0)]
    public void A_strike_marks_hard_still_surfaces_only(SurfaceMatter matter, bool body, int marks)
    {
        var (arena, impacts) = Level();
        Wall(arena, matter, new Vector3(0, 1.5f, 2), body);

        var result = ShootAt(arena, 0, 1.5f, 0);
        ImpactEffects.Strike(arena.Engine, result);

        Assert.Equal(matter, result.Matter);
        Assert.Equal(marks, impacts.Marks.InUse);
    }

    [Fact]
    public void A_mark_goes_with_the_thing_it_is_on_and_a_blast_scours_those_near_it()
    {
        var (arena, impacts) = Level(new ImpactDetail("test", 8, 2, 1, true));
        var target = Wall(arena, SurfaceMatter.Wood, new Vector3(-6, 1.5f, 2));
        Wall(arena, SurfaceMatter.Stone, new Vector3(6, 1.5f, 2));
        ImpactEffects.Strike(arena.Engine, ShootAt(arena, -6, 1.5f, 0));
        ImpactEffects.Strike(arena.Engine, ShootAt(arena, 5, 1.5f, 0));
        ImpactEffects.Strike(arena.Engine, ShootAt(arena, 7.5f, 1.5f, 0));
        Assert.Equal(3, impacts.Marks.InUse);

        // Only the wall is switched off; its mark must follow by the next frame, leaving the two
        // on stone.
        target.Deactivate();
        arena.Host.Step(1);
        Assert.Equal(2, impacts.Marks.InUse);

        // The blast is about 0.5 from the mark at x = 5 and 3 from the one at x = 7.5, so the
        // first goes and the second stays.
        ImpactEffects.Blast(arena.Engine, new Vector3(4.5f, 1.5f, 1.7f), 1f, 1f);
        Assert.Equal(1, impacts.Marks.InUse);
        Assert.True(impacts.Marks.Marks.Single(m => m.SceneObject.IsSwitchedOn).Transform.Position.X > 7f);
    }

    [Fact]
    public void Marks_moving_between_matters_as_the_fire_shifts_allocate_nothing()
    {
        var (arena, impacts) = Level(new ImpactDetail("test", 40, 2, 1, true));
        Wall(arena, SurfaceMatter.Stone, new Vector3(-6, 1.5f, 2));
        Wall(arena, SurfaceMatter.Metal, new Vector3(6, 1.5f, 2));
        // Both shots are fired once, up front, and their results reused, so the cost of the ray
        // cast is not part of the measure.
        var onStone = ShootAt(arena, -6, 1.5f, 0);
        var onMetal = ShootAt(arena, 6, 1.5f, 0);
        // Every mark shown once on stone before counting, and one on metal.
        for (int i = 0; i < 40; i++) ImpactEffects.Strike(arena.Engine, onStone);
        ImpactEffects.Strike(arena.Engine, onMetal);
        arena.Host.Step(1);

        // Runs of fire on one wall then the other: the whole pool moves from one matter's batch to the other's.
        long allocated = 0;
        for (int run = 0; run < 12; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Forty strikes equal the pool's size, so each run takes over every mark: even runs
            // put them on stone, odd runs on metal.
            for (int i = 0; i < 40; i++) ImpactEffects.Strike(arena.Engine, run % 2 == 0 ? onStone : onMetal);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            // The frame runs outside the measured span, so only the cost of Strike is added up.
            arena.Host.Step(1);
        }

        Assert.Equal(0, allocated);
        Assert.Equal(40, impacts.Marks.InUse);
    }

    /// <summary>
    /// Counts the object itself and everything beneath it: one with two childless children gives 3.
    /// </summary>
    private static int CountBelow(SceneObject o)
    {
        int n = 1;
        for (int i = 0; i < o.ChildCount; i++) n += CountBelow(o.GetChild(i));
        return n;
    }
}
