/*
 * Builds one level as a tree of scene objects under an inactive root. Build adds the spawn point,
 * the cover with its minimap boxes, the enemies, the spawners and finally the navigation object,
 * then hands back the Level still switched off. The outer walls are only mapped here, as
 * ArenaBuilder creates their geometry separately.
 */
using System.Globalization;
using System.Numerics;
using Ashfront.Game.Core.Hud;
using Ashfront.Game.Core;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Spawning;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels.Layout;

/// <summary>Builds a level from its layout: root, spawning point, cover, enemies under "Enemies", spawners, navigation.</summary>
public static class LevelFromLayout
{
    public const string EnemiesGroupTag = CustomActionCamera.EnemiesGroupTag;

    /// <summary>
    /// Captures the layout and arena without building anything; each call of the returned delegate
    /// builds a fresh level.
    /// </summary>
    public static LevelBuilder Builder(LevelLayout layout, ArenaLayout arena) => (scene, number) => Build(scene, number, layout, arena);

    public static Level Build(Scene scene, int number, LevelLayout layout, ArenaLayout arena)
    {
        // The root starts inactive because components are configured only after Add returns, and
        // LevelNavigation needs its HalfSize before it bakes.
        var root = scene.CreateObject("Level" + number.ToString(CultureInfo.InvariantCulture), null, active: false);
        root.Tag = EnemiesGroupTag;
        var level = root.Add<Level>();
        level.LevelTime = layout.LevelTime;

        var spawn = scene.CreateObject(Level.SpawnPointName, root);
        spawn.Transform.LocalPosition = layout.Spawn;
        spawn.Transform.LocalAngles = new Vector3(0, layout.SpawnYaw, 0);

        var cover = scene.CreateObject("Cover", root);
        var map = root.Add<MinimapArea>();
        ArenaBuilder.MapPerimeter(map, arena);
        foreach (var block in layout.Blocks)
        {
            // Geometry and map box come from the same placement, so the minimap matches the cover
            // that is hit.
            GeometryBuilder.Block(scene, cover, block);
            map.AddBox(block.Center, block.Size, block.Yaw);
        }

        var enemies = scene.CreateObject(Level.EnemiesName, root);
        foreach (var enemy in layout.Enemies) GameResources.PlaceEnemy(scene, enemy.Kind, enemy.Position, enemies);

        foreach (var placement in layout.Spawners)
        {
            var o = scene.CreateObject("Spawner " + placement.Template, root);
            o.Transform.LocalPosition = placement.Position;
            var spawner = o.Add<EnemySpawner>();
            spawner.Template = placement.Template;
            spawner.LiveLimit = placement.LiveLimit;
            spawner.SpawnDelay = placement.SpawnDelay;
            // A layout controls only the live limit and the delay; hunting and the unlimited
            // supply are the same for all its spawners.
            spawner.HuntPlayer = true;
            spawner.Unlimited = true;
        }

        // Last, so every collider of the level is in place when the grid is baked.
        scene.CreateObject("Navigation", root).Add<LevelNavigation>().HalfSize = arena.HalfSize;
        return level;
    }
}
