using Ashfront.Platform.Hosting;

namespace Ashfront.Game.Menus;

/// <summary>How many levels the player has completed, stored under a key of its own, and whether one was completed in this session since the menu last looked.</summary>
public static class CompletedLevels
{
    public const string Key = "COMPLETED_LEVELS";

    public static void Count(Engine engine)
    {
        int done = engine.Prefs.GetInt(Key);
        if (done < int.MaxValue) engine.Prefs.SetInt(Key, done + 1);
        engine.Registry.Set(new Pending());
    }

    public static int Of(Engine engine) => engine.Prefs.GetInt(Key);

    /// <summary>True once after each completion: the menu's first look after it.</summary>
    public static bool TakeReturn(Engine engine)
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
