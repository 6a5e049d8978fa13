/*
 * Holds the assault missions as a fixed table of level plans, built once when the type is
 * initialised. Each row gives a name, a layout archetype, a seed, a time limit and a soldier
 * count, which two small helpers turn into a plan. Soldiers rise from 4 to 10 in the first
 * chapter, 7 to 13 in the second and 10 to 16 in the third, so a new chapter opens easier than the
 * last one ended.
 */
using Ashfront.Game.Levels.Layout;

namespace Ashfront.Game.Levels;

/// <summary>
/// The assault missions: three chapters of twelve against red soldiers, with more of them in each chapter.
/// The time limit allows fourteen seconds a soldier, approach included: a clean sweep at four or five
/// seconds a soldier keeps six to eight of the stars, a slow one far fewer.
/// </summary>
public static class AssaultLevels
{
    /// <summary>
    /// The time is written out and not computed: it must stay 14 times the soldier count, as in 4 ×
    /// 14 = 56 and 16 × 14 = 224, so change both together. Seeds climb by 53 a row, from 5000 to
    /// 6855, which keeps them distinct. The four archetypes rotate within a chapter, and each
    /// chapter starts one step further along the rotation.
    /// </summary>
    public static IReadOnlyList<LevelPlan> Table { get; } = new[]
    {
        Row("Checkpoint", LayoutArchetype.Lines, 5000, 56, S(4)),
        Row("Compound", LayoutArchetype.Streets, 5053, 70, S(5)),
        Row("Farmstead", LayoutArchetype.Yard, 5106, 70, S(5)),
        Row("Roadblock", LayoutArchetype.Compound, 5159, 84, S(6)),
        Row("Outpost", LayoutArchetype.Lines, 5212, 84, S(6)),
        Row("Bridgehead", LayoutArchetype.Streets, 5265, 98, S(7)),
        Row("Motor Pool", LayoutArchetype.Yard, 5318, 98, S(7)),
        Row("Relay Hill", LayoutArchetype.Compound, 5371, 112, S(8)),
        Row("Fuel Dump", LayoutArchetype.Lines, 5424, 112, S(8)),
        Row("Radar Site", LayoutArchetype.Streets, 5477, 126, S(9)),
        Row("Barracks", LayoutArchetype.Yard, 5530, 126, S(9)),
        Row("Command Post", LayoutArchetype.Compound, 5583, 140, S(10)),
        Row("Dust Road", LayoutArchetype.Streets, 5636, 98, S(7)),
        Row("Market", LayoutArchetype.Yard, 5689, 112, S(8)),
        Row("Garrison", LayoutArchetype.Compound, 5742, 112, S(8)),
        Row("Minaret", LayoutArchetype.Lines, 5795, 126, S(9)),
        Row("Courtyard", LayoutArchetype.Streets, 5848, 126, S(9)),
        Row("Armoury", LayoutArchetype.Yard, 5901, 140, S(10)),
        Row("Water Works", LayoutArchetype.Compound, 5954, 140, S(10)),
        Row("Airstrip", LayoutArchetype.Lines, 6007, 154, S(11)),
        Row("Caravanserai", LayoutArchetype.Streets, 6060, 154, S(11)),
        Row("Fortress", LayoutArchetype.Yard, 6113, 168, S(12)),
        Row("Prison", LayoutArchetype.Compound, 6166, 168, S(12)),
        Row("Governor's House", LayoutArchetype.Lines, 6219, 182, S(13)),
        Row("Terminal", LayoutArchetype.Yard, 6272, 140, S(10)),
        Row("Crane Yard", LayoutArchetype.Compound, 6325, 154, S(11)),
        Row("Dock Office", LayoutArchetype.Lines, 6378, 154, S(11)),
        Row("Freight Line", LayoutArchetype.Streets, 6431, 168, S(12)),
        Row("Pump Station", LayoutArchetype.Yard, 6484, 168, S(12)),
        Row("Substation", LayoutArchetype.Compound, 6537, 182, S(13)),
        Row("Rail Yard", LayoutArchetype.Lines, 6590, 182, S(13)),
        Row("Control Tower", LayoutArchetype.Streets, 6643, 196, S(14)),
        Row("Refinery", LayoutArchetype.Yard, 6696, 196, S(14)),
        Row("Naval Yard", LayoutArchetype.Compound, 6749, 210, S(15)),
        Row("Shipyard", LayoutArchetype.Lines, 6802, 210, S(15)),
        Row("Headquarters", LayoutArchetype.Streets, 6855, 224, S(16)),
    };

    /// <summary>
    /// Enemies come last here so that a row can list several groups, while the plan's constructor
    /// takes them before the time.
    /// </summary>
    private static LevelPlan Row(string name, LayoutArchetype archetype, int seed, int levelTime, params EnemyMix[] enemies) =>
        new(name, archetype, seed, enemies, levelTime);

    private static EnemyMix S(int n) => new(EnemyPlacement.Soldier, n);
}
