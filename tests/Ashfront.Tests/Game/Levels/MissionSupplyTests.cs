/*
 * Checks what the mission tables give the player and the enemy: ammunition crates that grow in
 * number by chapter and lie away from the start, and Assault soldiers placed in squads at a
 * distance. The last test pins the rule that splits soldiers into squads.
 */
using System.Numerics;
using Ashfront.Game.Levels.Layout;
using Ashfront.Game.Levels;

namespace Ashfront.Tests.Game.Levels;

public class MissionSupplyTests
{
    public static TheoryData<string> Modes => new() { "Zombie", "Assault" };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_mission_sets_out_its_crates_more_in_later_chapters_apart_and_off_the_start(string mode)
    {
        var levels = mode == "Zombie" ? LevelScenes.Zombie : LevelScenes.Assault;
        foreach (var level in levels)
        {
            int chapter = (level.Number - 1) / MissionLevels.LevelsPerChapter;
            // The chapter counts from 0, so the first has two crates a level, the second three and
            // the third four.
            Assert.Equal(2 + chapter, level.AmmoCrates.Count);
            foreach (var crate in level.AmmoCrates)
                Assert.True(Vector3.Distance(crate, level.Spawn) >= 10f, $"{mode} {level.Number}: a crate at the start");
        }
    }

    [Fact]
    public void Assault_soldiers_stand_in_squads_and_the_nearest_is_well_clear_of_the_start()
    {
        foreach (var level in LevelScenes.Assault)
        {
            var soldiers = level.Enemies.Where(e => e.Kind == EnemyPlacement.Soldier).Select(e => e.Position).ToList();
            // Soldiers are compared by position, so one cannot count as its own neighbour.
            foreach (var s in soldiers)
                Assert.True(soldiers.Any(o => o != s && Vector3.Distance(o, s) < 6f), $"Assault {level.Number}: a soldier alone at {s}");
            Assert.True(soldiers.Min(s => Vector3.Distance(s, level.Spawn)) >= 16f, $"Assault {level.Number}: a soldier close to the start");
        }
    }

    /// <summary>
    /// Four left gives 2, since a squad of three would leave one soldier alone; five gives 3 and
    /// leaves a pair. Only a last single soldier makes a squad of one.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(16, 3)]
    public void Squads_are_of_two_or_three(int remaining, int size) => Assert.Equal(size, LayoutGenerator.SquadSize(remaining));
}
