namespace Ashfront.Game.Levels;

/// <summary>
/// One row of a mode's level table: the level's name, the shape of its layout, the seed its cover and
/// placements are laid out from, its enemies, and its time limit in whole seconds (0 where untimed).
/// </summary>
public sealed record LevelPlan(string Name, LayoutArchetype Archetype, int Seed, IReadOnlyList<EnemyMix> Enemies, int LevelTime = 0)
{
}
