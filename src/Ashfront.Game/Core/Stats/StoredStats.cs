using Ashfront.Game.Levels;
using Ashfront.Platform.Hosting;

namespace Ashfront.Game.Core.Stats;

/// <summary>
/// The stored record of play read for showing: a count is never read below 0, and the levels cleared in a
/// chapter come from the mode's progress key, since a level unlocks only when every level before it is won.
/// </summary>
public sealed class StoredStats(Engine engine)
{
    public int Count(string key) => Math.Max(0, engine.Prefs.GetInt(key));

    public int AssaultBest(int level) => Math.Max(0, engine.Prefs.GetInt(PlayStatKeys.AssaultBestKey(level)));

    /// <summary>Levels won in <paramref name="chapter"/> (1-based) of the mode whose progress key is <paramref name="progressKey"/>.</summary>
    public int ClearedIn(string progressKey, int chapter)
    {
        int cleared = StoredProgress.For(engine).Progress(progressKey) - 1;
        return Math.Clamp(cleared - (chapter - 1) * MissionLevels.LevelsPerChapter, 0, MissionLevels.LevelsPerChapter);
    }

    /// <summary>The mode last played and its level, or null before the first run.</summary>
    public (GAME_MODE Mode, int Level)? LastPlayed()
    {
        int mode = engine.Prefs.GetInt(PlayStatKeys.LAST_MODE) - 1;
        if (!Enum.IsDefined(typeof(GAME_MODE), mode)) return null;
        return ((GAME_MODE)mode, Math.Max(1, engine.Prefs.GetInt(PlayStatKeys.LAST_LEVEL)));
    }
}
