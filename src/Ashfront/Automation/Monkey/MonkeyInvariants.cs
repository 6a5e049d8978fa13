namespace Ashfront.Automation.Monkey;

/// <summary>
/// What must hold after every monkey step: cash never below 0, unlocked levels never fall, ratings 0 to 8,
/// the record of play's counts never fall and its best times never rise, at most one medium banner, and the
/// status and the screen agree. Remembers the highest levels and counts and the best times seen.
/// </summary>
public sealed class MonkeyInvariants
{
    public const int MaxStars = 8;

    /// <summary>
    /// A button that changes the status and loads a scene leaves the old screen up until the load at the
    /// frame's end; a pair that still does not agree this many frames later is a fault.
    /// </summary>
    public const int DisagreeingFrames = 3;

    private int? _disagreeingSince;

    private int _highestZombie;
    private int _highestAssault;
    private int[] _highestCounts = Array.Empty<int>();
    private int[] _bestTimes = Array.Empty<int>();

    /// <summary>Why the snapshot breaks an invariant, or null when it holds them all.</summary>
    public string? Check(GameSnapshot state)
    {
        if (state.Cash < 0) return $"the cash (TOTAL_STARS) is {state.Cash}, below 0";
        if (Fell("LEVEL_Sniper", ref _highestZombie, state.ZombieLevel) is { } zombie) return zombie;
        if (Fell("LEVEL_Assault", ref _highestAssault, state.AssaultLevel) is { } assault) return assault;
        for (int i = 0; i < state.Stars.Length; i++)
        {
            int stars = state.Stars[i];
            if (stars is < 0 or > MaxStars) return $"LEVEL_STARS{i + 1} is {stars}, outside 0 to {MaxStars}";
        }
        if (CountFell(state) is { } count) return count;
        if (TimeRose(state) is { } time) return time;
        if (state.MediumBanners > 1) return $"{state.MediumBanners} medium banners are shown at once";
        if (ScreenStatusPairs.Agree(state.Screen, state.Status))
        {
            _disagreeingSince = null;
            return null;
        }
        _disagreeingSince ??= state.Frame;
        int frames = state.Frame - _disagreeingSince.Value;
        return frames >= DisagreeingFrames
            ? $"the screen {state.Screen} is shown with the status {state.Status} ({frames} frames on)"
            : null;
    }

    private string? CountFell(GameSnapshot state)
    {
        if (_highestCounts.Length != state.Counts.Length) _highestCounts = new int[state.Counts.Length];
        for (int i = 0; i < state.Counts.Length; i++)
            if (Fell(state.CountKeys[i], ref _highestCounts[i], state.Counts[i]) is { } fell) return fell;
        return null;
    }

    private string? TimeRose(GameSnapshot state)
    {
        if (_bestTimes.Length != state.BestTimes.Length) _bestTimes = new int[state.BestTimes.Length];
        for (int i = 0; i < state.BestTimes.Length; i++)
        {
            int was = _bestTimes[i], now = state.BestTimes[i];
            if (was > 0 && (now <= 0 || now > was)) return $"{state.BestTimeKeys[i]} rose from {was} to {now}";
            _bestTimes[i] = now;
        }
        return null;
    }

    private static string? Fell(string key, ref int highest, int now)
    {
        if (now < highest) return $"{key} fell from {highest} to {now}";
        highest = now;
        return null;
    }
}
