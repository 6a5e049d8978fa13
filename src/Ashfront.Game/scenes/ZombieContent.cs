/*
 * Supplies the Zombie content: one level shell with level time 180 and the spawn at z −20,
 * validated when the property is initialised.
 */
using System.Numerics;
using Ashfront.Game.Core;

namespace Ashfront.Game.Scenes;

/// <summary>The Zombie scene's levels, by number.</summary>
public static class ZombieContent
{
    public static LevelSceneContent Content { get; } = new LevelSceneContent(
        GAME_MODE.Zombie,
        new LevelBuilder[] { (scene, n) => LevelShell.Create(scene, n, 180f, new Vector3(0, 0, -20), 0f) },
        LevelLooks.Environments,
        LevelLooks.Sky).Validate();
}
