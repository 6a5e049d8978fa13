using System.Collections;

namespace Ashfront.Game.Core;

/// <summary>A wave driver as the spawners' kill report sees it: the kills of the wave, the wave's size, the next wave.</summary>
public interface IWaveDriver
{
    int KilledNpcs { get; set; }
    int NpcsToSpawn { get; }
    IEnumerator StartWave();
}
