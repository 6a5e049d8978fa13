/*
 * Holds the survival level as data: one yard with cover, no enemies placed in advance, and a
 * spawner near each corner. FromLayouts validates the layout and wraps it in a level builder.
 * Static initialisers run in textual order, so Arena and Layouts must stay above Content.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Levels.Layout;

namespace Ashfront.Game.Scenes;

/// <summary>Survival: a walled yard and the infected pouring in from its four corners until the player falls.</summary>
public static class SurvivalContent
{
    public static readonly ArenaLayout Arena = new(32f, SurfaceKind.Concrete, SurfaceKind.Brick, 5f);

    /// <summary>
    /// Spawner names must match what GameResources.ZombieTemplate produces, "zombie-" plus the
    /// kind's name in lower case.
    /// </summary>
    public static IReadOnlyList<LevelLayout> Layouts { get; } = new[]
    {
        new LevelLayout("The Yard", 600f, new Vector3(0, 0, 0), 0f,
            Cover.All(
                Cover.Container(-10, 0, 0f), Cover.Container(10, 0, 0f), Cover.Sandbags(0, -8, 6f), Cover.Sandbags(0, 8, 6f),
                Cover.CrateStack(-18, 16), Cover.CrateStack(18, -16), Cover.Pillar(-16, -16), Cover.Pillar(16, 16),
                Cover.Barrier(-22, 4, 6f, 90f), Cover.Barrier(22, -4, 6f, 90f)),
            Array.Empty<EnemyPlacement>(),
            new SpawnerPlacement[]
            {
                new("zombie-walker", new Vector3(-28, 0, 28), 4, 2.5f),
                new("zombie-walker", new Vector3(28, 0, -28), 4, 2.5f),
                new("zombie-runner", new Vector3(28, 0, 28), 2, 4f),
                new("zombie-brute", new Vector3(-28, 0, -28), 1, 9f),
            }),
    };

    /// <summary>
    /// Index 3 is the night look, which survival keeps throughout.
    /// </summary>
    public static LevelSceneContent Content { get; } = LevelSceneContent.FromLayouts(
        GAME_MODE.Survival, Arena, Layouts, LevelLooks.Environments, LevelLooks.Sky, LevelLooks.Environments[3]);
}
