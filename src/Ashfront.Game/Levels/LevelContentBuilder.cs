using System.Globalization;
using System.Numerics;
using Ashfront.Game.Core.Hud;
using Ashfront.Game.Core;
using Ashfront.Game.Gameplay.Music;
using Ashfront.Game.Levels.Layout;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Pickups;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels;

/// <summary>
/// Builds a laid-out level under its inactive root: spawning point, its environment's ground and walls,
/// cover, props, enemies under "Enemies", ammo crates, and the navigation baked last when the level is switched on.
/// </summary>
public static class LevelContentBuilder
{
    public const int LevelsLitByTheScene = 24;
    private const float WallThickness = 1.5f;
    public const int CrateMagazines = 2;

    /// <summary>
    /// The root and its <see cref="Level"/>; <paramref name="full"/> false builds only the spawning point and
    /// an empty enemy group, for the levels of a scene that this run does not play.
    /// </summary>
    public static Level Build(Scene scene, LevelDefinition level, ArenaLayout arena, bool full)
    {
        var root = scene.CreateObject("Level" + level.Number.ToString(CultureInfo.InvariantCulture), null, active: false);
        root.Tag = CustomActionCamera.EnemiesGroupTag;
        var component = root.Add<Level>();
        component.LevelTime = level.LevelTime;
        var spawn = scene.CreateObject(Level.SpawnPointName, root);
        spawn.Transform.LocalPosition = level.Spawn;
        spawn.Transform.LocalAngles = new Vector3(0, level.SpawnYaw, 0);
        var enemies = scene.CreateObject(Level.EnemiesName, root);
        if (!full) return component;

        BuildGround(scene, root, level.Theme, arena);
        root.Add<LevelFooting>().Ground = level.Theme.Ground;
        root.Add<LevelAmbience>().Place = level.Theme.Ambience;
        Skyline.Build(scene, root, level.Theme.Skyline, arena.HalfSize, level.Number);
        var map = root.Add<MinimapArea>();
        ArenaBuilder.MapPerimeter(map, arena);
        var cover = scene.CreateObject("Cover", root);
        foreach (var block in level.Blocks)
        {
            GeometryBuilder.Block(scene, cover, block);
            map.AddBox(block.Center, block.Size, block.Yaw);
        }
        var props = scene.CreateObject("Props", root);
        foreach (var prop in level.Props) PropBuilder.Build(scene, props, prop);
        LevelDressing.Dress(scene, root, level, props, arena.HalfSize);
        foreach (var enemy in level.Enemies) GameResources.PlaceEnemy(scene, enemy.Kind, enemy.Position, enemies);
        var crates = scene.CreateObject("Ammo", root);
        foreach (var crate in level.AmmoCrates) PickupFactory.CreateAmmo(scene, crate, CrateMagazines, crate: true, parent: crates);
        if (level.Number > LevelsLitByTheScene) BuildLighting(scene, root, level.Theme);
        scene.CreateObject("Navigation", root).Add<LevelNavigation>().HalfSize = arena.HalfSize;
        return component;
    }

    // The scene's shared ground and walls stay; the environment's own lie just over the ground and wrap the walls.
    private static void BuildGround(Scene scene, SceneObject root, EnvironmentTheme theme, ArenaLayout arena)
    {
        var ground = scene.CreateObject("Ground", root);
        ground.Transform.LocalPosition = new Vector3(0, 0.02f, 0);
        var renderer = ground.Add<MeshRenderer>();
        renderer.Mesh = MeshFactory.Plane(arena.HalfSize * 2 + 2, arena.HalfSize * 2 + 2, arena.HalfSize / 2);
        renderer.Material = SurfaceMaterials.For(theme.Ground);

        var walls = scene.CreateObject("Walls", root);
        float h = arena.HalfSize + 0.6f;
        float length = arena.HalfSize * 2 + 2.4f + WallThickness;
        float height = arena.WallHeight + 0.3f;
        GeometryBuilder.Block(scene, walls, BlockPlacement.Standing(0, h, length, height, WallThickness, theme.Walls), "Wall");
        GeometryBuilder.Block(scene, walls, BlockPlacement.Standing(0, -h, length, height, WallThickness, theme.Walls), "Wall");
        GeometryBuilder.Block(scene, walls, BlockPlacement.Standing(h, 0, WallThickness, height, length, theme.Walls), "Wall");
        GeometryBuilder.Block(scene, walls, BlockPlacement.Standing(-h, 0, WallThickness, height, length, theme.Walls), "Wall");
    }

    private static void BuildLighting(Scene scene, SceneObject root, EnvironmentTheme theme)
    {
        var sun = EnvironmentSet.Sun(scene, root, theme.Look, "Lighting");
        var lighting = sun.Add<LevelLighting>();
        lighting.Look = theme.Look;
        lighting.Sky = LevelLooks.Sky;
    }
}
