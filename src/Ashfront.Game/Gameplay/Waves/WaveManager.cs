namespace Ashfront.Game.Gameplay.Waves;

/// <summary>Runs waves without anything on screen and without ending the level: the timed and team modes' driver.</summary>
public sealed class WaveManager : WaveCycle
{
    public MultiDimensionalInt[] waves = Array.Empty<MultiDimensionalInt>();

    protected override int WaveCount => waves.Length;

    protected override MultiDimensionalInt Wave(int index) => waves[index];
}
