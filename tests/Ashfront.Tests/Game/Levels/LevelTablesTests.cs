/*
 * Checks the level data itself: the 36 missions of each mode, the wave tables of the two arenas,
 * the validator's refusals and the line-of-sight test that keeps starts hidden. The tests read the
 * static tables directly and need no running engine. Faulty levels are made from a good one with
 * record copies, so the shared tables stay as they were. Open strips a level bare so that a
 * distance or sight rule can be tested without walls in the way.
 */
using System.Numerics;
using Ashfront.Game.Levels.Layout;
using Ashfront.Game.Levels;

namespace Ashfront.Tests.Game.Levels;

public class LevelTablesTests
{
    public static TheoryData<string> Modes => new() { "Zombie", "Assault" };

    /// <summary>
    /// Only "Zombie" is matched by name and any other string gives the Assault levels, so a test
    /// with more modes must pick those out before calling this.
    /// </summary>
    private static IReadOnlyList<LevelDefinition> Of(string mode) => mode == "Zombie" ? LevelScenes.Zombie : LevelScenes.Assault;

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_mission_level_is_laid_out_in_its_environment_and_grows_through_the_chapters(string mode)
    {
        var levels = Of(mode);
        Assert.Equal(36, levels.Count);
        var chapterTotals = new int[3];
        var layouts = new HashSet<string>();
        foreach (var level in levels)
        {
            // Themes rotate by level number: levels 1, 5 and 9 use the first theme, and level 36
            // the fourth.
            Assert.Same(EnvironmentThemes.All[(level.Number - 1) % 4], level.Theme);
            Assert.NotEmpty(level.Blocks);
            Assert.NotEmpty(level.Enemies);
            // Integer division gives the chapter: level 12 falls in 0, level 13 in 1 and level 36
            // in 2.
            chapterTotals[(level.Number - 1) / 12] += level.Enemies.Count;
            // The joined block centres serve as the layout's fingerprint. Sizes and surfaces are
            // left out, so two levels differing only in those would count as one and fail the
            // test.
            layouts.Add(string.Join(";", level.Blocks.Select(b => b.Center.ToString())));
        }
        Assert.Equal(36, layouts.Count);
        Assert.True(chapterTotals[0] < chapterTotals[1] && chapterTotals[1] < chapterTotals[2], string.Join(", ", chapterTotals));
    }

    [Fact]
    public void Zombie_chapters_bring_heavier_kinds_and_a_boss_closes_the_later_chapters()
    {
        // The chapter counts from 0 and relies on the list being in level order: chapter 2 skips
        // 24 levels and takes 25 to 36.
        int Kinds(int chapter, string kind) => LevelScenes.Zombie.Skip(chapter * 12).Take(12).Sum(l => l.Enemies.Count(e => e.Kind == kind));
        Assert.True(Kinds(0, "Brute") < Kinds(2, "Brute"));
        Assert.True(Kinds(0, "Runner") < Kinds(2, "Runner"));
        // Bosses appear in exactly these two levels, the last of the second and third chapters.
        Assert.Equal(new[] { 24, 36 }, LevelScenes.Zombie.Where(l => l.Enemies.Any(e => e.Kind == "Boss")).Select(l => l.Number));
    }

    [Fact]
    public void Assault_time_limits_are_whole_seconds_that_leave_room_for_every_rating()
    {
        foreach (var level in LevelScenes.Assault)
        {
            Assert.Equal(MathF.Floor(level.LevelTime), level.LevelTime);
            // At least fourteen seconds a soldier: clearing at a soldier every five seconds still keeps about two thirds.
            Assert.InRange(level.LevelTime / level.Enemies.Count, 14f, 40f);
        }
    }

    [Fact]
    public void The_validator_refuses_enemies_in_walls_or_out_of_reach_and_broken_time_limits()
    {
        var good = LevelScenes.Assault[0];
        var wall = good.Blocks[0];
        // A new list, so the blocks added below do not end up in the shared level.
        var boxedIn = new List<BlockPlacement>(good.Blocks);
        // A ruin round this point, with a brick slab 3 m wide at z = 27.2 and another at z = 32.8,
        // shuts the spot in: it is not inside a wall, yet no path leads to it.
        var pocket = new Vector3(-30, 0, 30);
        boxedIn.AddRange(Cover.Ruin(pocket.X, pocket.Z, 6, 6).Select(b => b with { Size = b.Size with { Z = b.Size.Z } }));
        boxedIn.Add(BlockPlacement.Standing(pocket.X, pocket.Z - 2.8f, 3f, 3f, 0.4f, SurfaceKind.Brick));
        boxedIn.Add(BlockPlacement.Standing(pocket.X, pocket.Z + 2.8f, 3f, 3f, 0.4f, SurfaceKind.Brick));
        // Each case breaks one rule and is paired with a piece of the message it must give.
        // Setting Y to 0 on a wall's centre gives a point on the ground within that wall. The last
        // three use Open, so distance and clear sight alone decide.
        var cases = new (LevelDefinition Level, string Fault)[]
        {
            (good with { Enemies = new[] { new EnemyPlacement("Soldier", wall.Center with { Y = 0 }) } }, "inside a wall"),
            (good with { Blocks = boxedIn, Enemies = new[] { new EnemyPlacement("Soldier", pocket) } }, "cannot be reached"),
            (good with { Spawners = new[] { new SpawnerPlacement("soldier-red", wall.Center with { Y = 0 }, 1, 1f) } }, "inside a wall"),
            (good with { LevelTime = 90.5f }, "whole number"),
            (good with { Spawn = wall.Center with { Y = 0 } }, "starts inside a wall"),
            (Open(good with { Enemies = new[] { new EnemyPlacement("Walker", good.Spawn + new Vector3(0, 0, 3)) } }), "only 3.0 m from the player's start"),
            (Open(good with { Enemies = new[] { new EnemyPlacement("Soldier", good.Spawn + new Vector3(-25, 0, 0)) } }), "in clear sight of the player's start, 25.0 m off"),
            (Open(good with { Spawners = new[] { new SpawnerPlacement("soldier-red", good.Spawn + new Vector3(-10, 0, 0), 1, 1f) } }), "only 10.0 m"),
        };
        foreach (var (level, fault) in cases)
        {
            var error = Assert.Throws<InvalidOperationException>(() => LevelValidator.Validate(level, LevelScenes.MissionArena.HalfSize, timed: true));
            Assert.Contains(fault, error.Message);
        }
        // The unchanged level must pass, which shows that the refusals above come from the changes
        // made to it.
        LevelValidator.Validate(good, LevelScenes.MissionArena.HalfSize, timed: true);
        // The player's own side may start beside them.
        LevelValidator.Validate(Open(good with { Spawners = new[] { new SpawnerPlacement("soldier-blue", good.Spawn + new Vector3(-4, 0, 0), 1, 1f) } }),
            LevelScenes.MissionArena.HalfSize, timed: true);
    }

    // The first level's start with nothing built round it, so every line from it is clear.
    private static LevelDefinition Open(LevelDefinition level) =>
        level with { Blocks = Array.Empty<BlockPlacement>(), Props = Array.Empty<PropPlacement>(), AmmoCrates = Array.Empty<Vector3>() };

    public static TheoryData<string> EveryMode => new() { "Zombie", "Assault", "TDM", "Survival" };

    [Theory]
    [MemberData(nameof(EveryMode))]
    public void No_enemy_of_any_level_starts_near_the_player_or_in_sight_of_the_start(string mode)
    {
        var levels = mode switch
        {
            "TDM" => new[] { TdmArena.Definition },
            "Survival" => new[] { SurvivalArena.Definition },
            _ => Of(mode),
        };
        foreach (var level in levels)
        {
            // Only blocks count as cover here; props and crates are not handed to the sight test.
            var sight = new LevelSight(level.Blocks);
            // Placed enemies and spawners are checked alike. Blue spawners are left out because
            // they bring the player's own side.
            var starts = level.Enemies.Select(e => (What: e.Kind, e.Position))
                .Concat(level.Spawners.Where(s => s.Template != "soldier-blue").Select(s => (What: s.Template, s.Position)));
            foreach (var (what, at) in starts)
            {
                // Measured on the ground, so a difference in height cannot make a start look
                // farther away.
                float distance = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(level.Spawn.X, level.Spawn.Z));
                string where = $"{mode} {level.Number}: {what} at {at}, {distance:0.0} m off";
                Assert.True(distance >= 15f, where);
                // From 15 m up to 40 m a start must be hidden from the player, and from 40 m on it
                // may be seen. At 25 m in the open it fails; at 45 m it passes.
                Assert.True(distance >= 40f || !sight.Clear(level.Spawn, at), where + " and in sight");
            }
        }
    }

    /// <summary>
    /// The wall is halfway along the line, which therefore crosses it at x / 2. Aiming at 1.9
    /// crosses at 0.95, within the 2 m half width, while 6 crosses at 3 and misses. Turned a
    /// quarter round the half width is 0.2, so aiming at 1 crosses at 0.5 and passes.
    /// </summary>
    public static TheoryData<float, float, bool> SightCases => new()
    {
        // A wall 3 m tall, 4 m wide and 0.4 m deep at (0, 5), seen from the origin towards (x, 10).
        { 0f, 0f, false },
        { 1.9f, 0f, false },
        { 6f, 0f, true },
        // The same wall turned a quarter round is 0.4 m wide across the line: a line 1 m aside passes it.
        { 1f, 90f, true },
        { 0f, 90f, false },
    };

    [Theory]
    [MemberData(nameof(SightCases))]
    public void Only_blocks_taller_than_the_eyes_and_across_the_line_hide_what_is_behind_them(float x, float yaw, bool clear)
    {
        var wall = new BlockPlacement(new Vector3(0, 1.5f, 5), new Vector3(4, 3, 0.4f), SurfaceKind.Brick, yaw);
        // The second block is 10 m wide and lies across every tested line, but is only 1.1 m tall.
        // The cases expected to be clear fail if it hides anything.
        var sight = new LevelSight(new[] { wall, BlockPlacement.Standing(0, 2, 10, 1.1f, 1, SurfaceKind.Wood) });
        Assert.Equal(clear, sight.Clear(Vector3.Zero, new Vector3(x, 0, 10)));
    }

    [Fact]
    public void Survival_waves_grow_quicken_and_toughen_with_a_boss_every_fifth_wave()
    {
        var waves = SurvivalArena.Waves();
        int Total(MultiDimensionalInt1 w) => w.NpcCounts.Sum();
        // A wave may have up to two enemies fewer than the one before: 20 then 18 passes, 20 then
        // 17 does not.
        for (int i = 1; i < waves.Length; i++) Assert.True(Total(waves[i]) >= Total(waves[i - 1]) - 2, $"wave {i + 1} shrinks");
        Assert.True(Total(waves[^1]) > 3 * Total(waves[0]));
        Assert.True(waves[^1].NpcDelay.Max() < waves[0].NpcDelay.Max());
        // Comparing for equality checks both directions: a boss in each wave divisible by five,
        // and none in the others. Waves count from 1, so wave w is at index w - 1.
        for (int w = 1; w <= waves.Length; w++)
            Assert.Equal(w % 5 == 0, waves[w - 1].NpcTypes.Contains("zombie-boss"));
        Assert.Contains("zombie-brute", waves[5].NpcTypes);
        Assert.DoesNotContain("zombie-brute", waves[0].NpcTypes);
        Assert.Equal(6, SurvivalArena.Definition.Spawners.Count);
    }

    [Fact]
    public void The_team_arena_is_timed_in_whole_seconds_with_red_in_waves_and_blue_reinforcing()
    {
        Assert.Equal(MathF.Floor(TdmArena.Definition.LevelTime), TdmArena.Definition.LevelTime);
        var waves = TdmArena.Waves();
        Assert.All(waves, w => Assert.Equal(new[] { "soldier-red", "soldier-red" }, w.NpcTypes));
        // The order is part of the check: the two red spawners come first, matching the two red
        // entries of each wave.
        Assert.Equal(new[] { "soldier-red", "soldier-red", "soldier-blue", "soldier-blue" },
            TdmArena.Definition.Spawners.Select(s => s.Template));
    }
}
