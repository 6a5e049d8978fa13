/*
 * Runs the shared level build on the survival content, passing its progress values straight
 * through.
 */
using Ashfront.Game.Levels;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>The Survival level scene.</summary>
public static class SurvivalSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene) => LevelSceneBuilder.Build(scene, LevelScenes.SurvivalContent());
}
