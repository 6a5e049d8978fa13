/*
 * Holds the team deathmatch level as data: one crossroads map with no enemies placed in advance,
 * only soldier spawners for both sides. The player starts at z -36, in line with the two blue
 * spawners, and the red ones face them from z 36. FromLayouts validates the layout and wraps it in
 * a level builder. Arena and Layouts must stay above Content, since static initialisers run in
 * textual order.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Levels.Layout;

namespace Ashfront.Game.Scenes;

/// <summary>Team deathmatch: blue and red squads keep coming from their bases; the first side to 25 kills wins.</summary>
public static class TdmContent
{
    public static readonly ArenaLayout Arena = new(42f, SurfaceKind.Asphalt, SurfaceKind.Concrete, 5f);

    /// <summary>
    /// Spawners use the GameResources constants, the same names Register gives the soldier
    /// templates.
    /// </summary>
    public static IReadOnlyList<LevelLayout> Layouts { get; } = new[]
    {
        new LevelLayout("Crossroads", 300f, new Vector3(0, 0, -36), 0f,
            Cover.All(
                Cover.Ruin(-18, 0, 10, 10), Cover.Ruin(18, 0, 10, 10), Cover.Container(0, 0, 0f),
                Cover.Sandbags(-8, -26, 6f), Cover.Sandbags(8, -26, 6f), Cover.Sandbags(-8, 26, 6f), Cover.Sandbags(8, 26, 6f),
                Cover.Barrier(0, -14, 8f), Cover.Barrier(0, 14, 8f), Cover.CrateStack(-30, -14), Cover.CrateStack(30, 14),
                Cover.Container(-30, 20, 90f), Cover.Container(30, -20, 90f), Cover.Pillar(-10, 8), Cover.Pillar(10, -8)),
            Array.Empty<EnemyPlacement>(),
            new SpawnerPlacement[]
            {
                new(GameResources.SoldierRed, new Vector3(-14, 0, 36), 3, 3f),
                new(GameResources.SoldierRed, new Vector3(14, 0, 36), 3, 3.5f),
                new(GameResources.SoldierBlue, new Vector3(-12, 0, -36), 2, 3f),
                new(GameResources.SoldierBlue, new Vector3(12, 0, -36), 2, 3.5f),
            }),
    };

    /// <summary>
    /// Index 1 is the dusk look.
    /// </summary>
    public static LevelSceneContent Content { get; } = LevelSceneContent.FromLayouts(
        GAME_MODE.TDM, Arena, Layouts, LevelLooks.Environments, LevelLooks.Sky, LevelLooks.Environments[1]);
}
