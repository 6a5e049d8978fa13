/*
 * Runs the shared level build on the zombie content, passing its progress values straight through.
 */
using Ashfront.Game.Levels;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>The Zombie level scene.</summary>
public static class ZombieSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene) => LevelSceneBuilder.Build(scene, LevelScenes.ZombieContent());
}
