using System.Numerics;

namespace Ashfront.Game.Levels.Layout;

/// <summary>An enemy spawner of a level: what it produces, where, how many at once and how often.</summary>
public sealed record SpawnerPlacement(string Template, Vector3 Position, int LiveLimit, float SpawnDelay);
