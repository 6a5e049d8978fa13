/*
 * Checks wave tables spawner by spawner and throws at the first bad entry. WaveCycle reads the
 * columns by spawner index, so a wave that passes has a usable entry for each one.
 */
namespace Ashfront.Game.Gameplay.Waves;

/// <summary>Get checks shared by both wave tables.</summary>
public static class WaveColumns
{
    /// <summary>Fails with the wave's number when a column is too short for the spawners or holds an impossible value.</summary>
    public static void Validate(MultiDimensionalInt wave, int waveNumber, int spawnerCount)
    {
        // Longer columns pass; entries beyond the spawner count are not checked.
        if (wave.NpcCounts.Length < spawnerCount || wave.NpcLoads.Length < spawnerCount
            || wave.NpcDelay.Length < spawnerCount || wave.NpcTypes.Length < spawnerCount)
            throw new InvalidOperationException($"Wave {waveNumber}: every column needs an entry for each of the {spawnerCount} spawners.");
        for (int i = 0; i < spawnerCount; i++)
        {
            if (wave.NpcCounts[i] < 0) throw new InvalidOperationException($"Wave {waveNumber}, spawner {i}: a negative count.");
            // A zero load is allowed with a zero count, which leaves that spawner idle for the
            // wave.
            if (wave.NpcLoads[i] < 1 && wave.NpcCounts[i] > 0)
                throw new InvalidOperationException($"Wave {waveNumber}, spawner {i}: enemies to make but none may live at once.");
            // The negated test also rejects NaN, which a plain "<= 0" would let through.
            if (!(wave.NpcDelay[i] > 0)) throw new InvalidOperationException($"Wave {waveNumber}, spawner {i}: the delay must be positive.");
            if (string.IsNullOrEmpty(wave.NpcTypes[i])) throw new InvalidOperationException($"Wave {waveNumber}, spawner {i}: no enemy template.");
        }
    }

    public static void ValidateAll(IReadOnlyList<MultiDimensionalInt> waves, int spawnerCount)
    {
        if (waves.Count == 0) throw new InvalidOperationException("A wave driver needs at least one wave.");
        // Messages count waves from 1, as WaveCycle does: index 0 is reported as wave 1.
        for (int i = 0; i < waves.Count; i++) Validate(waves[i], i + 1, spawnerCount);
    }
}
