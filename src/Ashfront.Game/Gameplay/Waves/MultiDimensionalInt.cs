namespace Ashfront.Game.Gameplay.Waves;

/// <summary>
/// A wave of either wave driver: per spawner, how many, how many at once, how often, and what. The
/// displayed driver's tables call it <c>MultiDimensionalInt1</c>, an alias declared in the project file.
/// </summary>
public sealed record MultiDimensionalInt(int[] NpcCounts, int[] NpcLoads, float[] NpcDelay, string[] NpcTypes);
