/*
 * Holds the two assault levels as data and joins them with the shared arena and the looks from
 * LevelLooks into one LevelSceneContent. Both are fought against soldiers placed by hand, five in
 * Checkpoint and seven in Compound, with no spawners to add more. Initialisation runs downwards
 * through the fields, so Content has to stay last.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Levels.Layout;

namespace Ashfront.Game.Scenes;

/// <summary>The assault missions: take the position from its soldiers before the clock runs out.</summary>
public static class AssaultContent
{
    public static readonly ArenaLayout Arena = new(40f, SurfaceKind.Sand, SurfaceKind.Brick, 4.5f);

    /// <summary>
    /// Soldiers are placed by coordinates matched to the cover, so move the two together. In
    /// Checkpoint the sandbags at (-6, 10) have their soldier at z = 12, two further on, and the
    /// ruin at (-16, 26) has one at its own centre.
    /// </summary>
    public static IReadOnlyList<LevelLayout> Layouts { get; } = new[]
    {
        new LevelLayout("Checkpoint", 180f, new Vector3(0, 0, -33), 0f,
            Cover.All(
                Cover.Sandbags(-6, 10, 6f), Cover.Sandbags(6, 12, 6f, -10f), Cover.Sandbags(0, 24, 8f),
                Cover.Barrier(-12, -14, 5f, 20f), Cover.Barrier(12, -12, 5f, -20f), Cover.Barrier(0, -20, 4f),
                Cover.Container(-20, 4, 90f), Cover.Container(20, 18, 90f), Cover.Ruin(-16, 26, 10, 8),
                Cover.CrateStack(10, -2), Cover.CrateStack(-8, -4), Cover.Pillar(24, -24), Cover.Pillar(-24, -26)),
            new EnemyPlacement[]
            {
                new(EnemyPlacement.Soldier, new Vector3(-6, 0, 12)), new(EnemyPlacement.Soldier, new Vector3(6, 0, 14)),
                new(EnemyPlacement.Soldier, new Vector3(0, 0, 26)), new(EnemyPlacement.Soldier, new Vector3(-16, 0, 26)),
                new(EnemyPlacement.Soldier, new Vector3(20, 0, 22)),
            },
            Array.Empty<SpawnerPlacement>()),
        new LevelLayout("Compound", 240f, new Vector3(30, 0, -32), -30f,
            Cover.All(
                Cover.Ruin(0, 10, 16, 12), Cover.Ruin(-20, 20, 10, 10), Cover.Sandbags(14, -4, 6f, 45f),
                Cover.Sandbags(-12, -6, 6f, -30f), Cover.Container(24, 16, 0f), Cover.Container(-26, -10, 60f),
                Cover.Barrier(6, -18, 6f), Cover.CrateStack(-4, -14), Cover.CrateStack(18, 26), Cover.Pillar(-10, 28)),
            new EnemyPlacement[]
            {
                new(EnemyPlacement.Soldier, new Vector3(0, 0, 10)), new(EnemyPlacement.Soldier, new Vector3(-3, 0, 13)),
                new(EnemyPlacement.Soldier, new Vector3(-20, 0, 20)), new(EnemyPlacement.Soldier, new Vector3(14, 0, -2)),
                new(EnemyPlacement.Soldier, new Vector3(-12, 0, -4)), new(EnemyPlacement.Soldier, new Vector3(24, 0, 22)),
                new(EnemyPlacement.Soldier, new Vector3(-26, 0, -4)),
            },
            Array.Empty<SpawnerPlacement>()),
    };

    /// <summary>
    /// Reads Arena and Layouts as it is initialised; declared above them, it would be handed nulls.
    /// The first environment is passed again on its own.
    /// </summary>
    public static LevelSceneContent Content { get; } = LevelSceneContent.FromLayouts(
        GAME_MODE.Assault, Arena, Layouts, LevelLooks.Environments, LevelLooks.Sky, LevelLooks.Environments[0]);
}
