/*
 * Runs the shared level build on the team deathmatch content, passing its progress through.
 */
using Ashfront.Game.Levels;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>The TDM level scene.</summary>
public static class TdmSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene) => LevelSceneBuilder.Build(scene, LevelScenes.TdmContent());
}
