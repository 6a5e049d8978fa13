using System.Numerics;

namespace Ashfront.Game.Levels.Layout;

/// <summary>One level's content: its time limit, where the player starts, its cover and props, its enemies and spawners.</summary>
public sealed record LevelLayout(
    string Name,
    float LevelTime,
    Vector3 Spawn,
    float SpawnYaw,
    IReadOnlyList<BlockPlacement> Blocks,
    IReadOnlyList<EnemyPlacement> Enemies,
    IReadOnlyList<SpawnerPlacement> Spawners)
{
    /// <summary>Fails with the level's name when the layout cannot run.</summary>
    public LevelLayout Validate()
    {
        if (!(LevelTime > 0) || LevelTime != MathF.Floor(LevelTime))
            throw new InvalidOperationException($"Level '{Name}': the time limit must be a positive whole number of seconds, not {LevelTime}.");
        foreach (var block in Blocks)
            if (!(block.Size.X > 0 && block.Size.Y > 0 && block.Size.Z > 0))
                throw new InvalidOperationException($"Level '{Name}': a block at {block.Center} has a size of {block.Size}.");
        foreach (var spawner in Spawners)
            if (spawner.LiveLimit < 1 || !(spawner.SpawnDelay > 0))
                throw new InvalidOperationException($"Level '{Name}': spawner '{spawner.Template}' needs a live limit of at least 1 and a positive delay.");
        return this;
    }
}
