/*
 * Assembles a playable level scene from a LevelSceneContent, whichever mode it is for. Build is an
 * iterator: it runs only as its caller enumerates it, and each yielded value is the progress so
 * far, rising to 1. The arena and levels come first, because the player is placed from the first
 * level and the HUD needs the minimap area the arena returns. The controller's object stays
 * inactive throughout and is activated just before the last yield, so the enumeration has to be
 * run to its end.
 */
using System.Numerics;
using Ashfront.Game.Core.Hud;
using Ashfront.Game.Core.Pause;
using Ashfront.Game.Core;
using Ashfront.Game.Core.Stats;
using Ashfront.Game.Gameplay.Loadout;
using Ashfront.Game.Gameplay.Music;
using Ashfront.Game.Levels.Layout;
using Ashfront.Game.Menus.Results;
using Ashfront.Game.Presentation;
using Ashfront.Kit.Player;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>
/// What every level scene holds: the arena, the level run controller with its levels, loadout givers and
/// environments, the player, the timer, and the HUD, pause, game-over and level-complete screens.
/// </summary>
public static class LevelSceneBuilder
{
    public const int PistolWeaponNumber = 2;

    public static IEnumerable<float> Build(Scene scene, LevelSceneContent content)
    {
        EnvironmentApplier.Apply(scene.Environment, content.BaseLook);
        // Survival keeps its base look instead of an environment variant, so it gets a sun for
        // that look here.
        if (content.Mode == GAME_MODE.Survival) EnvironmentSet.Sun(scene, null, content.BaseLook, "Sun");
        var arenaMap = ArenaBuilder.Build(scene, content.Arena);
        yield return 0.15f;

        // Inactive until the end of Build, so the controller doesn't go live before its levels,
        // environments and sky are assigned.
        var controllerObject = scene.CreateObject("GameController", null, active: false);
        var controller = controllerObject.Add<GameController>();
        AddDisabled<SelectMeele>(controllerObject);
        AddDisabled<SelectPistol>(controllerObject).weaponNumber = PistolWeaponNumber;
        AddDisabled<WeaponHandler>(controllerObject);
        controllerObject.Add<RunRecorder>();

        var levels = new Level[content.Levels.Count];
        for (int i = 0; i < levels.Length; i++)
        {
            // Builders take a 1-based level number while the array is 0-based, so levels[0] is
            // level 1.
            levels[i] = content.Levels[i](scene, i + 1);
            // Levels share the stretch from 0.15 to 0.70: with two of them this yields 0.425, then
            // 0.70.
            yield return 0.15f + 0.55f * (i + 1) / levels.Length;
        }
        controller.levels = levels;
        controller.Environments = EnvironmentSet.Build(scene, content.Environments);
        controller.SkyBoxes = new SkyMaterial[] { content.Sky };
        yield return 0.75f;

        // Needs at least one level, which LevelSceneContent.Validate ensures for content that
        // passes through it.
        BuildPlayer(scene, levels[0]);
        scene.CreateObject("FightMusic").Add<FightMusic>();
        yield return 0.85f;

        var canvas = UiFactory.Canvas(scene, "Canvas");
        TimerDisplay.Build(canvas, content.Mode is GAME_MODE.TDM or GAME_MODE.Assault);
        Screens.BuildAll(canvas, ScreenTable(content.Mode, arenaMap));
        controllerObject.Activate();
        yield return 1f;
    }

    /// <summary>The screens of a level scene, in registration order.</summary>
    public static IReadOnlyList<ScreenEntry> ScreenTable(GAME_MODE mode, MinimapArea arenaMap) => new ScreenEntry[]
    {
        new(SCREEN_NAME.GAME_PLAY, HudScreenBuilder.For(mode, arenaMap)),
        new(SCREEN_NAME.PAUSE, PauseScreenBuilder.Pause),
        new(SCREEN_NAME.GAME_OVER, ResultScreenBuilder.GameOver),
        new(SCREEN_NAME.LEVEL_COMPLETE, ResultScreenBuilder.LevelComplete(mode)),
    };

    /// <summary>The player where the first level starts, marked for the level run, with the gun giver its respawn uses.</summary>
    private static SceneObject BuildPlayer(Scene scene, Level first)
    {
        // A level without a spawn point child puts the player at the origin with yaw 0.
        var spawn = first.SceneObject.FindChild(Level.SpawnPointName)?.Transform;
        var position = spawn?.LocalPosition ?? Vector3.Zero;
        var yaw = spawn?.LocalAngles.Y ?? 0f;
        var player = PlayerFactory.Create(scene, position, yaw);
        player.Add<Player>();
        AddDisabled<WeaponHandler>(player);
        return player;
    }

    /// <summary>
    /// Adds a component switched off and returns it typed, so the caller can go on to set its
    /// fields, as with weaponNumber.
    /// </summary>
    private static T AddDisabled<T>(SceneObject o) where T : Component, new()
    {
        var component = o.Add<T>();
        component.IsSwitchedOn = false;
        return component;
    }
}
