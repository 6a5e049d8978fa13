/*
 * Lays out each row of a mission table and validates it at once, so a single bad level throws and
 * no list is returned.
 */
using Ashfront.Game.Levels.Layout;

namespace Ashfront.Game.Levels;

/// <summary>Turns a mode's table into checked level definitions, level n in environment (n - 1) mod 4.</summary>
public static class MissionLevels
{
    public const int LevelsPerChapter = 12;
    public const int Chapters = 3;

    public static IReadOnlyList<LevelDefinition> Generate(IReadOnlyList<LevelPlan> table, ArenaLayout arena, bool timed)
    {
        // Exactly 12 * 3 = 36 rows are accepted; a change to either constant needs tables of the
        // new length.
        if (table.Count != LevelsPerChapter * Chapters)
            throw new InvalidOperationException($"A mission table needs {LevelsPerChapter * Chapters} levels, not {table.Count}.");
        var levels = new LevelDefinition[table.Count];
        for (int i = 0; i < table.Count; i++)
        {
            // Numbers start at 1, so row 0 becomes level 1 and the last row level 36.
            int number = i + 1;
            var level = LayoutGenerator.Generate(table[i], number, EnvironmentThemes.ForLevel(number), arena.HalfSize);
            levels[i] = LevelValidator.Validate(level, arena.HalfSize, timed);
        }
        return levels;
    }
}
