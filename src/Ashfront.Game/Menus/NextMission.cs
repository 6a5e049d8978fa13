using Ashfront.Game.Core;
using Ashfront.Platform.Hosting;

namespace Ashfront.Game.Menus;

/// <summary>
/// The way from a won mission straight to the next one's armory: the level screen asks for it, and the
/// menu scene, once loaded, opens the shop instead of leaving the player on the main menu.
/// </summary>
public static class NextMission
{
    /// <summary>
    /// The level after <paramref name="level"/> in a mode of <paramref name="levelCount"/> levels when the stored
    /// progress has unlocked it, or null: only zombie and assault missions go on to a next level (team
    /// deathmatch and survival have one each).
    /// </summary>
    public static int? After(GAME_MODE mode, int level, int levelCount, int unlocked) =>
        mode is GAME_MODE.Zombie or GAME_MODE.Assault && level >= 1 && level < levelCount && level + 1 <= unlocked ? level + 1 : null;

    public static void Request(Engine engine) => engine.Registry.Set(new Pending());

    /// <summary>True once after a request: the menu scene's first look after it.</summary>
    public static bool Take(Engine engine)
    {
        if (engine.Registry.Get<Pending>() is not { Taken: false } pending) return false;
        pending.Taken = true;
        return true;
    }

    private sealed class Pending
    {
        public bool Taken { get; set; }
    }
}
