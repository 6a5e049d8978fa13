using Ashfront.Game.Core;
using Ashfront.Game.Levels.Layout;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>Builds the level of a number (1-based) under its inactive root and returns its <see cref="Level"/>.</summary>
public delegate Level LevelBuilder(Scene scene, int levelNumber);

/// <summary>
/// A level scene's content: the shared arena, its levels in number order, its four environment variants,
/// its sky, and the look it has before (or, in survival, instead of) an environment variant.
/// </summary>
public sealed record LevelSceneContent(
    GAME_MODE Mode,
    ArenaLayout Arena,
    IReadOnlyList<LevelBuilder> Levels,
    IReadOnlyList<EnvironmentLook> Environments,
    SkyMaterial Sky,
    EnvironmentLook BaseLook)
{
    public const int EnvironmentCount = 4;

    /// <summary>Fails at load with a clear message when the content cannot run.</summary>
    public LevelSceneContent Validate()
    {
        if (Levels.Count == 0) throw new InvalidOperationException($"{Mode}: a level scene needs at least one level.");
        if (Environments.Count != EnvironmentCount)
            throw new InvalidOperationException($"{Mode}: {Environments.Count} environments given, {EnvironmentCount} needed.");
        if (!(Arena.HalfSize > 0)) throw new InvalidOperationException($"{Mode}: the arena needs a positive size.");
        return this;
    }

    /// <summary>Content whose levels are all built from layouts.</summary>
    public static LevelSceneContent FromLayouts(GAME_MODE mode, ArenaLayout arena, IReadOnlyList<LevelLayout> layouts,
        IReadOnlyList<EnvironmentLook> environments, SkyMaterial sky, EnvironmentLook baseLook)
    {
        var builders = new LevelBuilder[layouts.Count];
        for (int i = 0; i < layouts.Count; i++) builders[i] = LevelFromLayout.Builder(layouts[i].Validate(), arena);
        return new LevelSceneContent(mode, arena, builders, environments, sky, baseLook).Validate();
    }
}
