using System.Numerics;

namespace Ashfront.Game.Levels;

/// <summary>
/// Checks a laid-out level before it is used: a whole-second time limit where the mode is timed, the player
/// starting on free floor, and every enemy, ammo crate and spawner on free floor the player can walk to.
/// </summary>
public static class LevelValidator
{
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
        foreach (var enemy in level.Enemies) Check(grid, reachable, enemy.Position, $"{name}: the {enemy.Kind} at {enemy.Position}");
        foreach (var crate in level.AmmoCrates) Check(grid, reachable, crate, $"{name}: the ammo crate at {crate}");
        foreach (var spawner in level.Spawners) Check(grid, reachable, spawner.Position, $"{name}: the spawner of {spawner.Template} at {spawner.Position}");
        return level;
    }

    private static void Check(FootprintGrid grid, bool[] reachable, Vector3 at, string what)
    {
        if (!grid.IsFree(at)) throw new InvalidOperationException(what + " stands inside a wall.");
        if (!grid.Reached(reachable, at)) throw new InvalidOperationException(what + " cannot be reached from the start.");
    }
}
