namespace Ashfront.Game.Gameplay.Waves;

/// <summary>A wave of the plain wave driver: per spawner, how many, how many at once, how often, and what.</summary>
public sealed record MultiDimensionalInt(int[] NpcCounts, int[] NpcLoads, float[] NpcDelay, string[] NpcTypes) : IWaveColumns;
