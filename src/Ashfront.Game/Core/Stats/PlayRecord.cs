using Ashfront.Kit.Combat;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Hosting;

namespace Ashfront.Game.Core.Stats;

/// <summary>
/// The record of play: counts gathered in memory as the player fights, and stored by <see cref="Store"/> all in
/// one transaction, so a process killed at any moment leaves the stored record as it was before or after a
/// whole store, never half of one (the kills by weapon and by kind always add up to the kills). Nothing here
/// allocates once every key has been met.
/// </summary>
public sealed class PlayRecord : ICombatRecord
{
    private readonly Engine _engine;
    private readonly Dictionary<string, int> _pending = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _sourceKeys = PlayStatKeys.Sources.ToDictionary(s => s, PlayStatKeys.KillsWith, StringComparer.Ordinal);
    private readonly Dictionary<string, string> _kindKeys = PlayStatKeys.Kinds.ToDictionary(k => k, PlayStatKeys.KillsOf, StringComparer.Ordinal);
    private readonly List<KeyValuePair<string, int>> _writes = new();
    private double _unstoredSeconds;

    private PlayRecord(Engine engine)
    {
        _engine = engine;
        foreach (var key in PlayStatKeys.Counts) _pending[key] = 0;
    }

    public static PlayRecord For(Engine engine)
    {
        if (engine.Registry.Get<PlayRecord>() is { } record) return record;
        record = new PlayRecord(engine);
        engine.Registry.Set(record);
        return record;
    }

    public RunTally Run { get; } = new();

    /// <summary>A level run starts: the tally of the run starts over, and the mode and level are kept as the last played.</summary>
    public void BeginRun(GAME_MODE mode, int level)
    {
        Store();
        Run.Clear();
        _writes.Clear();
        _writes.Add(new(PlayStatKeys.LAST_MODE, (int)mode + 1));
        _writes.Add(new(PlayStatKeys.LAST_LEVEL, level));
        _engine.Prefs.TrySetInts(_writes);
    }

    public void OnPlayerShot(string weapon, bool hitTarget, bool headshot)
    {
        Add(PlayStatKeys.SHOTS);
        Run.Shots++;
        if (hitTarget)
        {
            Add(PlayStatKeys.HITS);
            Run.Hits++;
        }
        if (!headshot) return;
        Add(PlayStatKeys.HEADSHOTS);
        Run.Headshots++;
    }

    public void OnPlayerKill(string enemyKind, in HitInfo hit)
    {
        Add(PlayStatKeys.KILLS);
        Add(hit.Source is { } source && _sourceKeys.TryGetValue(source, out var withKey) ? withKey : _sourceKeys[PlayStatKeys.Other]);
        Add(_kindKeys.TryGetValue(enemyKind, out var ofKey) ? ofKey : _kindKeys[PlayStatKeys.Other]);
        Run.Kills++;
    }

    public void OnPlayerDied()
    {
        Add(PlayStatKeys.DEATHS);
        Run.Deaths++;
    }

    public void OnRevived()
    {
        Add(PlayStatKeys.REVIVES);
        Run.Revives++;
    }

    /// <summary>Seconds in play; whole seconds are stored, the rest waits for the next.</summary>
    public void AddPlayTime(float seconds)
    {
        if (!(seconds > 0)) return;
        Run.Seconds += seconds;
        _unstoredSeconds += seconds;
    }

    /// <summary>An assault level won in <paramref name="seconds"/>: kept when it beats the stored best.</summary>
    public void OfferAssaultTime(int level, float seconds)
    {
        if (level < 1 || level > PlayStatKeys.AssaultLevels || !(seconds > 0)) return;
        var key = PlayStatKeys.AssaultBestKey(level);
        int ms = (int)MathF.Min(MathF.Round(seconds * 1000f), int.MaxValue);
        int best = _engine.Prefs.GetInt(key);
        if (best <= 0 || ms < best) _engine.Prefs.TrySetInt(key, ms);
    }

    /// <summary>Stores what was gathered since the last store, added to the stored counts, in one transaction.</summary>
    public void Store()
    {
        int wholeSeconds = (int)_unstoredSeconds;
        _unstoredSeconds -= wholeSeconds;
        _pending[PlayStatKeys.PLAY_TIME] += wholeSeconds;
        _writes.Clear();
        foreach (var (key, amount) in _pending)
        {
            if (amount == 0) continue;
            int stored = Math.Max(0, _engine.Prefs.GetInt(key));
            _writes.Add(new(key, StoredProgress.Saturate((long)stored + amount)));
        }
        if (_writes.Count == 0) return;
        _engine.Prefs.TrySetInts(_writes);
        foreach (var (key, _) in _writes) _pending[key] = 0;
    }

    private void Add(string key) => _pending[key]++;
}
