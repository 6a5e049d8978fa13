/*
 * Turns each spawner placement of a level into an EnemySpawner under one "Spawners" object and
 * returns them in the level's order, which TdmArena relies on when it picks out the blue spawners
 * by index.
 */
using Ashfront.Game.Gameplay.Waves;
using Ashfront.Kit.Spawning;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels;

/// <summary>Places a level's spawners, held paused, and hands them to the wave driver they report to.</summary>
public static class WaveSpawners
{
    public static List<EnemySpawner> Build(Scene scene, SceneObject root, LevelDefinition level, WaveCycle driver)
    {
        var group = scene.CreateObject("Spawners", root);
        var spawners = new List<EnemySpawner>();
        foreach (var placement in level.Spawners)
        {
            var o = scene.CreateObject("Spawner " + spawners.Count, group);
            o.Transform.LocalPosition = placement.Position;
            var spawner = o.Add<EnemySpawner>();
            spawner.Template = placement.Template;
            spawner.LiveLimit = placement.LiveLimit;
            spawner.SpawnDelay = placement.SpawnDelay;
            spawner.Paused = true;
            // A spawner gets just one of the two driver links: SurvivalWaveDriver for a
            // ZombieWeavesManager, WaveDriver for another kind, and TdmArena clears the latter.
            if (driver is ZombieWeavesManager) spawner.SurvivalWaveDriver = driver;
            else spawner.WaveDriver = driver;
            spawners.Add(spawner);
        }
        driver.NpcSpawners.AddRange(spawners);
        driver.waveStartFx = WaveSounds.Start;
        driver.waveEndFx = WaveSounds.End;
        return spawners;
    }
}
