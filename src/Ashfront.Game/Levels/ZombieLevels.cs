/*
 * Holds the zombie missions as one fixed table, built once when the class is first used. Row wraps
 * a name, a layout archetype, a seed and an enemy list into a LevelPlan, and the one-letter
 * helpers keep the enemy lists short enough to read as columns. Rows carry no level number, so
 * their order is what places a mission in its chapter of twelve.
 */
namespace Ashfront.Game.Levels;

/// <summary>
/// The zombie missions: three chapters of twelve, in the farmland, the desert town, the docks and the night
/// city in turn. Each chapter brings more infected and more of the fast and the heavy kinds; each chapter
/// closes with a boss from the second on.
/// </summary>
public static class ZombieLevels
{
    /// <summary>
    /// Index 12, Bazaar, begins the second chapter and index 24, Wharf, the third, so inserting or
    /// removing a row shifts the missions after it. Seeds rise by 37 a row, from 1000 to 2295. The
    /// four archetypes repeat in a fixed cycle that starts one step later in each chapter:
    /// Compound, then Lines, then Streets. Enemy totals never fall within a chapter but drop at the
    /// start of the next, from 15 at Silo to 10 at Bazaar.
    /// </summary>
    public static IReadOnlyList<LevelPlan> Table { get; } = new[]
    {
        Row("Outskirts", LayoutArchetype.Compound, 1000, W(5)),
        Row("Depot", LayoutArchetype.Lines, 1037, W(6)),
        Row("Orchard", LayoutArchetype.Streets, 1074, W(6)),
        Row("Crossing", LayoutArchetype.Yard, 1111, W(7)),
        Row("Mill", LayoutArchetype.Compound, 1148, W(7), R(1)),
        Row("Chapel", LayoutArchetype.Lines, 1185, W(8), R(1)),
        Row("Quarry", LayoutArchetype.Streets, 1222, W(8), R(1)),
        Row("Ferry", LayoutArchetype.Yard, 1259, W(9), R(2)),
        Row("Barns", LayoutArchetype.Compound, 1296, W(9), R(2)),
        Row("Relay", LayoutArchetype.Lines, 1333, W(10), R(2), B(1)),
        Row("Pumphouse", LayoutArchetype.Streets, 1370, W(10), R(3), B(1)),
        Row("Silo", LayoutArchetype.Yard, 1407, W(11), R(3), B(1)),
        Row("Bazaar", LayoutArchetype.Lines, 1444, W(7), R(2), B(1)),
        Row("Old Quarter", LayoutArchetype.Streets, 1481, W(7), R(2), B(1)),
        Row("Caravan", LayoutArchetype.Yard, 1518, W(8), R(3), B(1)),
        Row("Well", LayoutArchetype.Compound, 1555, W(8), R(3), B(1)),
        Row("Kasbah", LayoutArchetype.Lines, 1592, W(8), R(3), B(1)),
        Row("Souk", LayoutArchetype.Streets, 1629, W(9), R(4), B(2)),
        Row("Citadel", LayoutArchetype.Yard, 1666, W(9), R(4), B(2)),
        Row("Oasis", LayoutArchetype.Compound, 1703, W(9), R(4), B(2)),
        Row("Ridge", LayoutArchetype.Lines, 1740, W(10), R(5), B(2)),
        Row("Tannery", LayoutArchetype.Streets, 1777, W(10), R(5), B(2)),
        Row("Bastion", LayoutArchetype.Yard, 1814, W(10), R(5), B(2)),
        Row("Palace", LayoutArchetype.Compound, 1851, W(8), R(6), B(3), Boss(1)),
        Row("Wharf", LayoutArchetype.Streets, 1888, W(8), R(4), B(2)),
        Row("Drydock", LayoutArchetype.Yard, 1925, W(8), R(4), B(2)),
        Row("Cannery", LayoutArchetype.Compound, 1962, W(8), R(5), B(2)),
        Row("Slipway", LayoutArchetype.Lines, 1999, W(9), R(5), B(2)),
        Row("Customs", LayoutArchetype.Streets, 2036, W(9), R(5), B(2)),
        Row("Gantry", LayoutArchetype.Yard, 2073, W(9), R(6), B(3)),
        Row("Warehouse Row", LayoutArchetype.Compound, 2110, W(9), R(6), B(3)),
        Row("Pier Nine", LayoutArchetype.Lines, 2147, W(10), R(6), B(3)),
        Row("Tank Farm", LayoutArchetype.Streets, 2184, W(10), R(7), B(3)),
        Row("Breakwater", LayoutArchetype.Yard, 2221, W(10), R(7), B(3)),
        Row("Lighthouse", LayoutArchetype.Compound, 2258, W(10), R(7), B(3)),
        Row("Harbour Gate", LayoutArchetype.Lines, 2295, W(8), R(8), B(4), Boss(1)),    };

    /// <summary>
    /// A row names only the kinds it uses: Outskirts passes a single walker entry, Palace passes
    /// four.
    /// </summary>
    private static LevelPlan Row(string name, LayoutArchetype archetype, int seed, params EnemyMix[] enemies) =>
        new(name, archetype, seed, enemies);

    /// <summary>
    /// These four helpers are the one place where the kind names are spelled.
    /// </summary>
    private static EnemyMix W(int n) => new("Walker", n);
    private static EnemyMix R(int n) => new("Runner", n);
    private static EnemyMix B(int n) => new("Brute", n);
    private static EnemyMix Boss(int n) => new("Boss", n);
}
