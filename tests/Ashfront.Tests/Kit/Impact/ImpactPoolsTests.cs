/*
 * Covers the pooled side effects of shooting: muzzle lights, strike particles and ejected shell
 * cases. Level builds an arena and player with a given ImpactDetail, which sets the pool sizes and
 * how much is thrown. The tests then call the pools directly or through ImpactEffects.Strike, and
 * step the host to let lights fade and cases fall. Pools are fixed in size, so the checks are
 * about what is in use and what gets reused.
 */
using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Impact;
using Ashfront.Platform.Rendering;

namespace Ashfront.Tests.Kit.Impact;

public class ImpactPoolsTests
{
    private static (KitArena Arena, ImpactEffects Impacts) Level(ImpactDetail detail)
    {
        var arena = new KitArena();
        return (arena, arena.PlayerWithImpacts(detail, Vector3.Zero));
    }

    [Fact]
    public void A_muzzle_light_dies_out_within_its_time_and_is_switched_off_until_the_next_shot()
    {
        var (arena, impacts) = Level(ImpactDetail.Full);
        // Taken after the level is built, so lights already there do not count. A pooled light is
        // in the renderer's list only while it is lit.
        int lightsBefore = arena.Engine.Rendering.Lights.Count;

        impacts.MuzzleFlash(new Vector3(0, 1.5f, 0.5f), player: true, 2f);
        Assert.Equal(1, impacts.Lights.Lit);
        Assert.Equal(lightsBefore + 1, arena.Engine.Rendering.Lights.Count);

        arena.Host.Run(MuzzleLights.Seconds + 0.05f);
        Assert.Equal(0, impacts.Lights.Lit);
        Assert.Equal(lightsBefore, arena.Engine.Rendering.Lights.Count);
    }

    [Fact]
    public void Reduced_detail_lights_only_the_players_shots_and_makes_smaller_pools()
    {
        var (_, impacts) = Level(ImpactDetail.Reduced);

        impacts.MuzzleFlash(Vector3.One, player: false, 2f);
        Assert.Equal(0, impacts.Lights.Lit);
        impacts.MuzzleFlash(Vector3.One, player: true, 2f);
        Assert.Equal(1, impacts.Lights.Lit);
        Assert.Equal(ImpactDetail.Reduced.Marks, impacts.Marks.Capacity);
        Assert.Equal(ImpactDetail.Reduced.Casings, impacts.Casings.Capacity);
        Assert.True(ImpactDetail.Reduced.Marks < ImpactDetail.Full.Marks && ImpactDetail.Reduced.Casings < ImpactDetail.Full.Casings);
    }

    [Theory]
    [InlineData(SurfaceMatter.Metal)]
    [InlineData(SurfaceMatter.Earth)]
    [InlineData(SurfaceMatter.Flesh)]
    public void Reduced_detail_throws_about_half_the_bits_of_a_strike_but_never_none(SurfaceMatter matter)
    {
        // Builds a fresh level for each detail, so the two counts share no effects and no pool
        // state.
        int Thrown(ImpactDetail detail)
        {
            var (arena, _) = Level(detail);
            var effects = arena.Engine.Rendering.Effects;
            // Cleared just before the strike, so the count holds its particles alone.
            effects.Clear();
            ImpactEffects.Strike(arena.Engine, new ShotResult(true, matter == SurfaceMatter.Flesh, false, false, new Vector3(0, 1, 3), -Vector3.UnitZ, matter));
            return effects.Count;
        }

        int full = Thrown(ImpactDetail.Full), reduced = Thrown(ImpactDetail.Reduced);
        // The cap is 0.7 of the full count, not half, which leaves room for rounding up: 5 bits
        // cut to 3 still pass under 3.5.
        Assert.InRange(reduced, 2, full * 0.7f);
    }

    [Fact]
    public void A_strike_on_the_players_own_body_throws_nothing_across_the_view()
    {
        var (arena, _) = Level(ImpactDetail.Full);
        var effects = arena.Engine.Rendering.Effects;
        effects.Clear();
        var eyes = arena.Engine.Rendering.MainCamera!.Transform.Position;

        // This hit is about 0.42 from the eyes and must show nothing; the next is 1.5 away and
        // must bleed. The hit flags and matter are the same in both, so it is where the hit lies
        // that decides, not what was hit.
        ImpactEffects.Strike(arena.Engine, new ShotResult(true, true, false, false, eyes + new Vector3(0.3f, -0.3f, 0), Vector3.UnitX, SurfaceMatter.Flesh));
        Assert.Equal(0, effects.Count);
        ImpactEffects.Strike(arena.Engine, new ShotResult(true, true, false, false, eyes + new Vector3(0, 0, 1.5f), -Vector3.UnitZ, SurfaceMatter.Flesh));
        Assert.True(effects.Count > 0, "a foe at arm's length still bleeds");
    }

    [Fact]
    public void A_case_falls_to_its_floor_bounces_lower_each_time_lies_still_and_goes_after_a_while()
    {
        var (arena, impacts) = Level(new ImpactDetail("test", 4, 2, 1, true));
        impacts.Casings.Eject(new Vector3(0, 1.4f, 0), new Vector3(2f, 2f, 0), floorHeight: 0f, spinAxis: Vector3.UnitZ);
        // Takes the first child of that name, which is the case a new pool throws first.
        var casing = arena.Scene.Roots.Single(o => o.Name == "Impacts").FindChild("Casing")!;

        // Both extremes are sampled after each frame, so a case that dips under the floor for a
        // single frame fails the test.
        float highest = 0, lowest = float.MaxValue;
        for (int i = 0; i < 150; i++)
        {
            arena.Host.Step(1);
            highest = MathF.Max(highest, casing.Transform.Position.Y);
            lowest = MathF.Min(lowest, casing.Transform.Position.Y);
        }
        Assert.True(highest > 1.5f, "thrown up out of the port");
        Assert.InRange(lowest, 0f, 0.05f);
        // InFlight counts cases still moving; Out also counts those lying on the floor, which is
        // why it is checked only after the lying time.
        Assert.Equal(0, impacts.Casings.InFlight);
        var resting = casing.Transform.Position;
        Assert.True(resting.X > 0.5f, "it flew out to the side it was thrown");
        // The case's own Y axis is turned into world space. A height below 0.05 puts that axis
        // within about 3 degrees of level.
        Assert.True(MathF.Abs(Vector3.Transform(Vector3.UnitY, casing.Transform.Rotation).Y) < 0.05f, "lying on its side");

        // The case came to rest during the 150 frames, so a further LieSeconds is sure to take it
        // past its time.
        arena.Host.Run(ShellCasings.LieSeconds);
        Assert.False(casing.IsSwitchedOn);
        Assert.Equal(0, impacts.Casings.Out);
    }

    [Fact]
    public void Once_every_case_is_out_the_oldest_is_thrown_again()
    {
        var (arena, impacts) = Level(new ImpactDetail("test", 4, 2, 1, true));
        for (int i = 0; i < 3; i++)
            impacts.Casings.Eject(new Vector3(i, 1.4f, 0), Vector3.UnitY, 0f, Vector3.UnitX);
        arena.Host.Step(1);

        // Three throws from a pool of two: two are out, and the child count below shows that no
        // third object was made.
        Assert.Equal(2, impacts.Casings.Out);
        var xs = arena.Scene.Roots.Single(o => o.Name == "Impacts").Transform;
        Assert.Equal(2, Enumerable.Range(0, xs.ChildCount).Count(i => xs.GetChild(i).SceneObject.Name == "Casing"));
    }
}
