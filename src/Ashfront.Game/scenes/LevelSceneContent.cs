using Ashfront.Game.Core;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>Builds the level of a number (1-based) in the scene, inactive, and returns its <see cref="Level"/>.</summary>
public delegate Level LevelBuilder(Scene scene, int levelNumber);

/// <summary>A level scene's content: its levels in number order, its four environment variants and its sky.</summary>
public sealed record LevelSceneContent(
    GAME_MODE Mode,
    IReadOnlyList<LevelBuilder> Levels,
    IReadOnlyList<EnvironmentLook> Environments,
    SkyMaterial Sky)
{
    public const int EnvironmentCount = 4;

    /// <summary>Fails at load with a clear message when the content cannot run.</summary>
    public LevelSceneContent Validate()
    {
        if (Levels.Count == 0) throw new InvalidOperationException($"{Mode}: a level scene needs at least one level.");
        if (Environments.Count != EnvironmentCount)
            throw new InvalidOperationException($"{Mode}: {Environments.Count} environments given, {EnvironmentCount} needed.");
        return this;
    }
}
