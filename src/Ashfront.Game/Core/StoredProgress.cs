using Ashfront.Game.Levels;
using Ashfront.Platform.Hosting;

namespace Ashfront.Game.Core;

/// <summary>
/// The stored progress read as what it means: a value no play could have stored (a debt, 99 stars, a level
/// that does not exist) is read clamped to its range, so it is neither shown nor acted on, while the stored
/// value stays until play writes the key. The log names each such key once, with what it held.
/// </summary>
public sealed class StoredProgress
{
    /// <summary>Levels of each mission mode.</summary>
    public const int LevelCount = MissionLevels.LevelsPerChapter * MissionLevels.Chapters;

    public const int MaxStars = 8;

    private readonly Engine _engine;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    private StoredProgress(Engine engine) => _engine = engine;

    public static StoredProgress For(Engine engine)
    {
        if (engine.Registry.Get<StoredProgress>() is { } progress) return progress;
        progress = new StoredProgress(engine);
        engine.Registry.Set(progress);
        return progress;
    }

    /// <summary>The cash balance, never below 0.</summary>
    public int Cash => Read(AppConstants.TOTAL_STARS, 0, int.MaxValue);

    public int Score => Read(AppConstants.SCORES, 0, int.MaxValue);

    /// <summary>
    /// The highest unlocked level under a mode's progress key: 1 to <see cref="LevelCount"/>, or one more once
    /// the last level is won (the unlock stores that, and it opens nothing further).
    /// </summary>
    public int Progress(string key) => Read(key, 1, LevelCount + 1);

    public int Stars(int level) => Read(AppConstants.LevelStarsKey(level), 0, MaxStars);

    /// <summary>The best remaining seconds of a level, never below 0.</summary>
    public int BestTime(int level) => Read(AppConstants.LevelRemainingTimeKey(level), 0, int.MaxValue);

    /// <summary>Adds to the balance and returns it; it stops at the integer's top instead of wrapping round to a debt.</summary>
    public int AddCash(int amount)
    {
        int balance = Saturate((long)Cash + amount);
        _engine.Prefs.SetInt(AppConstants.TOTAL_STARS, balance);
        return balance;
    }

    /// <summary>A sum held to the stored integer's range, 0 to its top.</summary>
    public static int Saturate(long sum) => (int)Math.Clamp(sum, 0, int.MaxValue);

    private int Read(string key, int min, int max)
    {
        int stored = _engine.Prefs.GetInt(key);
        int value = Math.Clamp(stored, min, max);
        if (value != stored && _engine.Prefs.HasKey(key) && _reported.Add(key))
            _engine.Log.Warning($"Stored '{key}' holds {stored}, which no play stores; it reads as {value}.");
        return value;
    }
}
