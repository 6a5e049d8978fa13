/*
 * Supplies the scene content for the Zombie, Assault, TDM and Survival modes. The two mission
 * tables are laid out and validated on first use and then kept, and each of their levels is
 * wrapped in a builder that does its work only when called with a scene. TDM and Survival each
 * hand over a single builder of their own.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Levels.Layout;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels;

/// <summary>The level scenes' content: the mission tables laid out and checked once, and the two arenas.</summary>
public static class LevelScenes
{
    public static readonly ArenaLayout MissionArena = new(40f, SurfaceKind.Grass, SurfaceKind.Concrete, 4f);

    /// <summary>
    /// Lazy also keeps an exception thrown by its factory, so a table that fails validation fails
    /// again on each later access.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<LevelDefinition>> ZombieDefinitions =
        new(() => MissionLevels.Generate(ZombieLevels.Table, MissionArena, timed: false));
    private static readonly Lazy<IReadOnlyList<LevelDefinition>> AssaultDefinitions =
        new(() => MissionLevels.Generate(AssaultLevels.Table, MissionArena, timed: true));

    public static IReadOnlyList<LevelDefinition> Zombie => ZombieDefinitions.Value;
    public static IReadOnlyList<LevelDefinition> Assault => AssaultDefinitions.Value;

    public static LevelSceneContent ZombieContent() => Missions(GAME_MODE.Zombie, Zombie, withIntro: true);

    public static LevelSceneContent AssaultContent() => Missions(GAME_MODE.Assault, Assault, withIntro: false);

    public static LevelSceneContent TdmContent() => new LevelSceneContent(GAME_MODE.TDM, TdmArena.Arena,
        new LevelBuilder[] { TdmArena.Build }, LevelLooks.Environments, LevelLooks.Sky, LevelLooks.Environments[0]).Validate();

    /// <summary>
    /// Unlike the other modes, this one passes its own theme's look last instead of the first
    /// shared environment.
    /// </summary>
    public static LevelSceneContent SurvivalContent() => new LevelSceneContent(GAME_MODE.Survival, SurvivalArena.Arena,
        new LevelBuilder[] { SurvivalArena.Build }, LevelLooks.Environments, LevelLooks.Sky, SurvivalArena.Theme.Look).Validate();

    private static LevelSceneContent Missions(GAME_MODE mode, IReadOnlyList<LevelDefinition> levels, bool withIntro)
    {
        var builders = new LevelBuilder[levels.Count];
        for (int i = 0; i < levels.Count; i++)
        {
            // A local for each pass, so every builder captures its own level; capturing i would
            // leave them all with its final value, past the end of the list.
            var level = levels[i];
            builders[i] = (scene, number) =>
            {
                // Asked when the builder runs, since it depends on the manager's current level;
                // with no manager, every level counts as played and is built in full.
                bool played = IsPlayed(scene, number);
                var built = LevelContentBuilder.Build(scene, level, MissionArena, played);
                if (played && withIntro && number == 1) IntroTruck.Build(scene, built.SceneObject, level.Spawn, level.SpawnYaw);
                return built;
            };
        }
        return new LevelSceneContent(mode, MissionArena, builders, LevelLooks.Environments, LevelLooks.Sky, LevelLooks.Environments[0]).Validate();
    }

    // A scene builds in full only the level it is loaded to play; the others are bare, never switched on.
    private static bool IsPlayed(Scene scene, int number) =>
        GameManager.TryGetInstance(scene.Engine) is not { } game || game.currentLevel == number;
}
