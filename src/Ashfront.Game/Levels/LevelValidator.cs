using System.Numerics;
using Ashfront.Game.Scenes;

namespace Ashfront.Game.Levels;

/// <summary>
/// Checks a laid-out level before it is used: a whole-second time limit where the mode is timed, the player
/// starting on free floor, every enemy, ammo crate and spawner on free floor the player can walk to, and a
/// safe start: no enemy, and no spawner of the other side, within <see cref="SafeStartDistance"/> of the player's
/// start or in clear sight of it closer than <see cref="SightRange"/>.
/// </summary>
public static class LevelValidator
{
    public const float SafeStartDistance = 15f;

    /// <summary>The farthest an enemy spots a foe in the open.</summary>
    public const float SightRange = 40f;

    public static LevelDefinition Validate(LevelDefinition level, float halfSize, bool timed)
    {
        string name = $"Level {level.Number} '{level.Name}'";
        if (timed && (!(level.LevelTime > 0) || level.LevelTime != MathF.Floor(level.LevelTime)))
            throw new InvalidOperationException($"{name}: the time limit must be a positive whole number of seconds, not {level.LevelTime}.");
        var grid = new FootprintGrid(halfSize);
        foreach (var block in level.Blocks)
        {
            if (!(block.Size.X > 0 && block.Size.Y > 0 && block.Size.Z > 0))
                throw new InvalidOperationException($"{name}: a block at {block.Center} has a size of {block.Size}.");
            grid.AddBlock(block);
        }
        foreach (var prop in level.Props) grid.AddBlock(LayoutGenerator.Footprint(prop));
        if (!grid.IsFree(level.Spawn)) throw new InvalidOperationException($"{name}: the player starts inside a wall at {level.Spawn}.");
        var reachable = grid.ReachableFrom(level.Spawn);
        var sight = new LevelSight(level.Blocks);
        foreach (var enemy in level.Enemies)
        {
            string what = $"{name}: the {enemy.Kind} at {enemy.Position}";
            Check(grid, reachable, enemy.Position, what);
            CheckSafeStart(sight, level.Spawn, enemy.Position, what);
        }
        foreach (var crate in level.AmmoCrates) Check(grid, reachable, crate, $"{name}: the ammo crate at {crate}");
        foreach (var spawner in level.Spawners)
        {
            string what = $"{name}: the spawner of {spawner.Template} at {spawner.Position}";
            Check(grid, reachable, spawner.Position, what);
            if (spawner.Template != GameResources.SoldierBlue) CheckSafeStart(sight, level.Spawn, spawner.Position, what);
        }
        return level;
    }

    /// <summary>Whether an enemy standing at <paramref name="at"/> leaves the player a safe start at <paramref name="spawn"/>.</summary>
    public static bool IsSafeStart(LevelSight sight, Vector3 spawn, Vector3 at) => SafeStartFault(sight, spawn, at) is null;

    private static string? SafeStartFault(LevelSight sight, Vector3 spawn, Vector3 at)
    {
        float distance = Vector2.Distance(new Vector2(spawn.X, spawn.Z), new Vector2(at.X, at.Z));
        if (distance < SafeStartDistance) return $"stands only {distance:0.0} m from the player's start";
        if (distance < SightRange && sight.Clear(spawn, at)) return $"is in clear sight of the player's start, {distance:0.0} m off";
        return null;
    }

    private static void CheckSafeStart(LevelSight sight, Vector3 spawn, Vector3 at, string what)
    {
        if (SafeStartFault(sight, spawn, at) is { } fault) throw new InvalidOperationException($"{what} {fault}.");
    }

    private static void Check(FootprintGrid grid, bool[] reachable, Vector3 at, string what)
    {
        if (!grid.IsFree(at)) throw new InvalidOperationException(what + " stands inside a wall.");
        if (!grid.Reached(reachable, at)) throw new InvalidOperationException(what + " cannot be reached from the start.");
    }
}
