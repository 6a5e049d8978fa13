using System.Numerics;
using Ashfront.Game.Levels.Layout;
using Ashfront.Game.Levels;

namespace Ashfront.Tests.Game.Levels;

public class LevelTablesTests
{
    public static TheoryData<string> Modes => new() { "Zombie", "Assault" };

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
            Assert.Same(EnvironmentThemes.All[(level.Number - 1) % 4], level.Theme);
            Assert.NotEmpty(level.Blocks);
            Assert.NotEmpty(level.Enemies);
            chapterTotals[(level.Number - 1) / 12] += level.Enemies.Count;
            layouts.Add(string.Join(";", level.Blocks.Select(b => b.Center.ToString())));
        }
        Assert.Equal(36, layouts.Count);
        Assert.True(chapterTotals[0] < chapterTotals[1] && chapterTotals[1] < chapterTotals[2], string.Join(", ", chapterTotals));
    }

    [Fact]
    public void Zombie_chapters_bring_heavier_kinds_and_a_boss_closes_the_later_chapters()
    {
        int Kinds(int chapter, string kind) => LevelScenes.Zombie.Skip(chapter * 12).Take(12).Sum(l => l.Enemies.Count(e => e.Kind == kind));
        Assert.True(Kinds(0, "Brute") < Kinds(2, "Brute"));
        Assert.True(Kinds(0, "Runner") < Kinds(2, "Runner"));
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
        var boxedIn = new List<BlockPlacement>(good.Blocks);
        var pocket = new Vector3(-30, 0, 30);
        boxedIn.AddRange(Cover.Ruin(pocket.X, pocket.Z, 6, 6).Select(b => b with { Size = b.Size with { Z = b.Size.Z } }));
        boxedIn.Add(BlockPlacement.Standing(pocket.X, pocket.Z - 2.8f, 3f, 3f, 0.4f, SurfaceKind.Brick));
        boxedIn.Add(BlockPlacement.Standing(pocket.X, pocket.Z + 2.8f, 3f, 3f, 0.4f, SurfaceKind.Brick));
        var cases = new (LevelDefinition Level, string Fault)[]
        {
            (good with { Enemies = new[] { new EnemyPlacement("Soldier", wall.Center with { Y = 0 }) } }, "inside a wall"),
            (good with { Blocks = boxedIn, Enemies = new[] { new EnemyPlacement("Soldier", pocket) } }, "cannot be reached"),
            (good with { Spawners = new[] { new SpawnerPlacement("soldier-red", wall.Center with { Y = 0 }, 1, 1f) } }, "inside a wall"),
            (good with { LevelTime = 90.5f }, "whole number"),
            (good with { Spawn = wall.Center with { Y = 0 } }, "starts inside a wall"),
        };
        foreach (var (level, fault) in cases)
        {
            var error = Assert.Throws<InvalidOperationException>(() => LevelValidator.Validate(level, LevelScenes.MissionArena.HalfSize, timed: true));
            Assert.Contains(fault, error.Message);
        }
        LevelValidator.Validate(good, LevelScenes.MissionArena.HalfSize, timed: true);
    }

    [Fact]
    public void Survival_waves_grow_quicken_and_toughen_with_a_boss_every_fifth_wave()
    {
        var waves = SurvivalArena.Waves();
        int Total(MultiDimensionalInt1 w) => w.NpcCounts.Sum();
        for (int i = 1; i < waves.Length; i++) Assert.True(Total(waves[i]) >= Total(waves[i - 1]) - 2, $"wave {i + 1} shrinks");
        Assert.True(Total(waves[^1]) > 3 * Total(waves[0]));
        Assert.True(waves[^1].NpcDelay.Max() < waves[0].NpcDelay.Max());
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
        Assert.Equal(new[] { "soldier-red", "soldier-red", "soldier-blue", "soldier-blue" },
            TdmArena.Definition.Spawners.Select(s => s.Template));
    }
}
