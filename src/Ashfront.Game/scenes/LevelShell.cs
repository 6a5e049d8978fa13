using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>The frame of a level: its inactive root with the <see cref="Level"/>, its spawning point and its enemies' parent.</summary>
public static class LevelShell
{
    public static Level Create(Scene scene, int levelNumber, float levelTime, Vector3 spawn, float spawnYaw)
    {
        var root = scene.CreateObject("Level" + levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture), null, active: false);
        var level = root.AddComponent<Level>();
        level.LevelTime = levelTime;
        var point = scene.CreateObject(Level.SpawnPointName, root);
        point.Transform.Position = spawn;
        point.Transform.LocalEulerAngles = new Vector3(0, spawnYaw, 0);
        scene.CreateObject(Level.EnemiesName, root);
        return level;
    }
}
