namespace Ashfront.Game.Gameplay.Waves;

/// <summary>One wave's columns, indexed by the spawner's position in the driver's list.</summary>
public interface IWaveColumns
{
    int[] NpcCounts { get; }
    int[] NpcLoads { get; }
    float[] NpcDelay { get; }
    string[] NpcTypes { get; }
}
