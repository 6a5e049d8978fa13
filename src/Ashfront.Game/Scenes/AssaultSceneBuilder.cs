/*
 * Passes the assault content to the shared level builder and returns its sequence unchanged.
 */
using Ashfront.Game.Levels;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>The Assault level scene.</summary>
public static class AssaultSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene) => LevelSceneBuilder.Build(scene, LevelScenes.AssaultContent());
}
