namespace Ashfront.Bench.Scenarios.Fight;

/// <summary>The crowd a fight is staged with: the mode's own foes.</summary>
public enum FightCrowdKind
{
    Zombies,
    Soldiers,
    SoldiersWithAllies,
}
