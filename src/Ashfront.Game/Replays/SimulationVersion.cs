namespace Ashfront.Game.Replays;

/// <summary>
/// The simulation's version, written into every replay. Raise it with any change that makes the same input
/// play differently (rules, physics, enemy minds, chance drawn in another order): older replays are then
/// refused instead of going astray. The recorded runs under tests/ fail when it is forgotten.
/// </summary>
public static class SimulationVersion
{
    public const int Current = 4;
}
