/*
 * Builds an arena's floor and four walls and records the walls on a minimap. Perimeter is the
 * single source of the wall boxes: Build turns them into solid geometry, and MapPerimeter adds the
 * same boxes to a map. LevelFromLayout also calls MapPerimeter for a level's own map, so drawn and
 * mapped walls agree.
 */
using Ashfront.Game.Core.Hud;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels.Layout;

/// <summary>The ground and outer walls a level scene's levels share, always present whatever level is on.</summary>
public static class ArenaBuilder
{
    private const float WallThickness = 1.2f;

    public static MinimapArea Build(Scene scene, ArenaLayout arena)
    {
        var root = scene.CreateObject("Arena");
        GeometryBuilder.Ground(scene, root, arena.HalfSize + 20f, arena.Ground);
        var map = root.Add<MinimapArea>();
        foreach (var wall in Perimeter(arena))
            GeometryBuilder.Block(scene, root, wall, "Wall");
        MapPerimeter(map, arena);
        return map;
    }

    public static void MapPerimeter(MinimapArea map, ArenaLayout arena)
    {
        map.HalfSize = arena.HalfSize + WallThickness;
        foreach (var wall in Perimeter(arena)) map.AddBox(wall.Center, wall.Size, wall.Yaw);
    }

    private static IEnumerable<BlockPlacement> Perimeter(ArenaLayout arena)
    {
        // Wall centres sit half a thickness outside the arena, so the inner faces land on
        // HalfSize: at 50 the centres are at 50.6 and the outer faces at 51.2.
        float h = arena.HalfSize + WallThickness / 2;
        // The two extra thicknesses close the corners: at 50 a wall runs from -51.2 to 51.2.
        float length = arena.HalfSize * 2 + WallThickness * 2;
        yield return BlockPlacement.Standing(0, h, length, arena.WallHeight, WallThickness, arena.Walls);
        yield return BlockPlacement.Standing(0, -h, length, arena.WallHeight, WallThickness, arena.Walls);
        yield return BlockPlacement.Standing(h, 0, WallThickness, arena.WallHeight, length, arena.Walls);
        yield return BlockPlacement.Standing(-h, 0, WallThickness, arena.WallHeight, length, arena.Walls);
    }
}
