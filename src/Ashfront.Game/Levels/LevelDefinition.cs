using System.Numerics;
using Ashfront.Game.Levels.Layout;

namespace Ashfront.Game.Levels;

/// <summary>A level laid out: where everything stands, ready to be built into the scene.</summary>
public sealed record LevelDefinition(
    int Number,
    string Name,
    EnvironmentTheme Theme,
    float LevelTime,
    Vector3 Spawn,
    float SpawnYaw,
    IReadOnlyList<BlockPlacement> Blocks,
    IReadOnlyList<PropPlacement> Props,
    IReadOnlyList<EnemyPlacement> Enemies,
    IReadOnlyList<SpawnerPlacement> Spawners)
{
    /// <summary>Where the level's ammo crates stand on the floor.</summary>
    public IReadOnlyList<Vector3> AmmoCrates { get; init; } = Array.Empty<Vector3>();
}
