namespace Ashfront.Bench.Scenarios.Fight;

/// <summary>Which level a mode's fight is staged in and who crowds it.</summary>
public sealed record FightScenario(string Scene, int Level, FightCrowdKind Crowd)
{
    // Enough that at least 30 still stand in view after the scripted falls.
    public const int Enemies = 42;

    /// <summary>Blue soldiers fighting beside the player in team deathmatch; they do not count as enemies.</summary>
    public const int Allies = 6;

    /// <summary>The last level of each mission mode; the arenas have one level each.</summary>
    public static readonly IReadOnlyList<FightScenario> All = new[]
    {
        new FightScenario("Zombie", 36, FightCrowdKind.Zombies),
        new FightScenario("Assault", 36, FightCrowdKind.Soldiers),
        new FightScenario("TDM", 1, FightCrowdKind.SoldiersWithAllies),
        new FightScenario("Survival", 1, FightCrowdKind.Zombies),
    };

    public string Title => $"{Scene} level {Level}";
}
