/*
 * Supplies the Survival content: one level shell with level time 180 and the spawn at z −20,
 * validated when the property is initialised.
 */
using System.Numerics;
using Ashfront.Game.Core;

namespace Ashfront.Game.Scenes;

/// <summary>The Survival scene's levels, by number.</summary>
public static class SurvivalContent
{
    public static LevelSceneContent Content { get; } = new LevelSceneContent(
        GAME_MODE.Survival,
        new LevelBuilder[] { (scene, n) => LevelShell.Create(scene, n, 180f, new Vector3(0, 0, -20), 0f) },
        LevelLooks.Environments,
        LevelLooks.Sky).Validate();
}
