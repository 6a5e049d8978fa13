/*
 * Holds two zombie missions as data: enemies stand at fixed places from the start and neither
 * level has a spawner. FromLayouts validates each layout and wraps it in a level builder, keeping
 * their order. Arena and Layouts must stay above Content, because static initialisers run in
 * textual order and Content would otherwise read them as null.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Levels.Layout;

namespace Ashfront.Game.Scenes;

/// <summary>The zombie missions: clear the area of every infected placed in it.</summary>
public static class ZombieContent
{
    public static readonly ArenaLayout Arena = new(40f, SurfaceKind.Grass, SurfaceKind.Concrete, 4f);

    /// <summary>
    /// Order sets the level number when this content is built: Outskirts is 1 and Depot is 2.
    /// Enemies are given by kind name, such as "Walker", not by the "zombie-walker" template form
    /// that spawners use; GameResources.PlaceEnemy throws for a kind it can't find.
    /// </summary>
    public static IReadOnlyList<LevelLayout> Layouts { get; } = new[]
    {
        new LevelLayout("Outskirts", 180f, new Vector3(0, 0, -32), 0f,
            Cover.All(
                Cover.Ruin(-14, 6, 10, 8), Cover.Ruin(15, 14, 8, 10),
                Cover.Container(6, -8, 90f), Cover.Container(-6, 22, 15f),
                Cover.CrateStack(-4, -16), Cover.CrateStack(12, -20), Cover.Crate(-20, -10), Cover.Crate(22, 2),
                Cover.Barrier(0, -24, 6f), Cover.Pillar(-24, 24), Cover.Pillar(26, 28)),
            new EnemyPlacement[]
            {
                new("Walker", new Vector3(-12, 0, 8)), new("Walker", new Vector3(14, 0, 15)),
                new("Walker", new Vector3(4, 0, 2)), new("Walker", new Vector3(-6, 0, 28)),
                new("Runner", new Vector3(20, 0, 30)), new("Runner", new Vector3(-26, 0, 18)),
            },
            Array.Empty<SpawnerPlacement>()),
        new LevelLayout("Depot", 200f, new Vector3(-30, 0, -30), 45f,
            Cover.All(
                Cover.Container(-10, -10, 0f), Cover.Container(-4, -10, 0f), Cover.Container(8, 4, 90f),
                Cover.Container(20, -14, 30f), Cover.Ruin(0, 22, 14, 10),
                Cover.CrateStack(-18, 4), Cover.CrateStack(16, 20), Cover.Barrier(-22, -20, 8f, 90f),
                Cover.Pillar(10, -26), Cover.Pillar(-26, 26)),
            new EnemyPlacement[]
            {
                new("Walker", new Vector3(0, 0, 20)), new("Walker", new Vector3(3, 0, 24)),
                new("Walker", new Vector3(18, 0, -4)), new("Runner", new Vector3(-16, 0, 14)),
                new("Runner", new Vector3(26, 0, 26)), new("Brute", new Vector3(6, 0, 12)),
                new("Walker", new Vector3(-28, 0, 6)), new("Walker", new Vector3(24, 0, -26)),
            },
            Array.Empty<SpawnerPlacement>()),
    };

    /// <summary>
    /// Index 2 is the overcast look, the scene's base look until an environment variant takes over.
    /// </summary>
    public static LevelSceneContent Content { get; } = LevelSceneContent.FromLayouts(
        GAME_MODE.Zombie, Arena, Layouts, LevelLooks.Environments, LevelLooks.Sky, LevelLooks.Environments[2]);
}
