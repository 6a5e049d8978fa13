namespace Ashfront.Game.Gameplay.Waves;

/// <summary>A wave of the displayed wave driver: per spawner, how many, how many at once, how often, and what.</summary>
public sealed record MultiDimensionalInt1(int[] NpcCounts, int[] NpcLoads, float[] NpcDelay, string[] NpcTypes) : IWaveColumns;
