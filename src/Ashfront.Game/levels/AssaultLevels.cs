/*
 * Holds the assault missions as a fixed table, one row a mission, built once when the type is
 * first used. Row turns the short form into a LevelPlan and S turns a head count into an enemy
 * group, so the table itself shows just the values that differ. Position in the list is the
 * mission order, twelve rows to a chapter.
 */
using Ashfront.Game.Scenes.Levels;

namespace Ashfront.Game.Levels;

/// <summary>
/// The assault missions: three chapters of twelve against red soldiers, with more of them in each chapter.
/// The time limit allows about fourteen seconds a soldier over a minute's approach, so a quick clear
/// earns the top rating and a slow one barely makes it.
/// </summary>
public static class AssaultLevels
{
    /// <summary>
    /// Soldiers rise from 4 to 10 in the first chapter, 7 to 13 in the second and 10 to 16 in the
    /// third. Times are 60 + 14 a soldier, rounded up to the next ten: 4 soldiers give 116, so 120,
    /// and 16 give 284, so 290. Seeds go up by 53 a row, from 5000 to 6855. The four layouts repeat
    /// in one cycle, and each chapter starts it one step later. Keep time and head count in step
    /// when editing a row, since the time left also feeds the stored score.
    /// </summary>
    public static IReadOnlyList<LevelPlan> Table { get; } = new[]
    {
        Row("Checkpoint", LayoutArchetype.Lines, 5000, 120, S(4)),
        Row("Compound", LayoutArchetype.Streets, 5053, 130, S(5)),
        Row("Farmstead", LayoutArchetype.Yard, 5106, 130, S(5)),
        Row("Roadblock", LayoutArchetype.Compound, 5159, 150, S(6)),
        Row("Outpost", LayoutArchetype.Lines, 5212, 150, S(6)),
        Row("Bridgehead", LayoutArchetype.Streets, 5265, 160, S(7)),
        Row("Motor Pool", LayoutArchetype.Yard, 5318, 160, S(7)),
        Row("Relay Hill", LayoutArchetype.Compound, 5371, 180, S(8)),
        Row("Fuel Dump", LayoutArchetype.Lines, 5424, 180, S(8)),
        Row("Radar Site", LayoutArchetype.Streets, 5477, 190, S(9)),
        Row("Barracks", LayoutArchetype.Yard, 5530, 190, S(9)),
        Row("Command Post", LayoutArchetype.Compound, 5583, 200, S(10)),
        Row("Dust Road", LayoutArchetype.Streets, 5636, 160, S(7)),
        Row("Market", LayoutArchetype.Yard, 5689, 180, S(8)),
        Row("Garrison", LayoutArchetype.Compound, 5742, 180, S(8)),
        Row("Minaret", LayoutArchetype.Lines, 5795, 190, S(9)),
        Row("Courtyard", LayoutArchetype.Streets, 5848, 190, S(9)),
        Row("Armoury", LayoutArchetype.Yard, 5901, 200, S(10)),
        Row("Water Works", LayoutArchetype.Compound, 5954, 200, S(10)),
        Row("Airstrip", LayoutArchetype.Lines, 6007, 220, S(11)),
        Row("Caravanserai", LayoutArchetype.Streets, 6060, 220, S(11)),
        Row("Fortress", LayoutArchetype.Yard, 6113, 230, S(12)),
        Row("Prison", LayoutArchetype.Compound, 6166, 230, S(12)),
        Row("Governor's House", LayoutArchetype.Lines, 6219, 250, S(13)),
        Row("Terminal", LayoutArchetype.Yard, 6272, 200, S(10)),
        Row("Crane Yard", LayoutArchetype.Compound, 6325, 220, S(11)),
        Row("Dock Office", LayoutArchetype.Lines, 6378, 220, S(11)),
        Row("Freight Line", LayoutArchetype.Streets, 6431, 230, S(12)),
        Row("Pump Station", LayoutArchetype.Yard, 6484, 230, S(12)),
        Row("Substation", LayoutArchetype.Compound, 6537, 250, S(13)),
        Row("Rail Yard", LayoutArchetype.Lines, 6590, 250, S(13)),
        Row("Control Tower", LayoutArchetype.Streets, 6643, 260, S(14)),
        Row("Refinery", LayoutArchetype.Yard, 6696, 260, S(14)),
        Row("Naval Yard", LayoutArchetype.Compound, 6749, 270, S(15)),
        Row("Shipyard", LayoutArchetype.Lines, 6802, 270, S(15)),
        Row("Headquarters", LayoutArchetype.Streets, 6855, 290, S(16)),    };

    /// <summary>
    /// LevelPlan takes the enemies before the time, while the rows put them last so that params can
    /// gather one or more groups.
    /// </summary>
    private static LevelPlan Row(string name, LayoutArchetype archetype, int seed, int levelTime, params EnemyMix[] enemies) =>
        new(name, archetype, seed, enemies, levelTime);

    /// <summary>
    /// Soldiers are the only enemy kind here; a mixed mission would pass further groups to Row.
    /// </summary>
    private static EnemyMix S(int n) => new(EnemyPlacement.Soldier, n);
}
