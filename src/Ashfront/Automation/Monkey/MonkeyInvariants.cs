namespace Ashfront.Automation.Monkey;

/// <summary>
/// What must hold after every monkey step: cash never below 0, unlocked levels never fall, ratings 0 to 8,
/// at most one medium banner, and the status and the screen agree. Remembers the highest levels seen.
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

    private static string? Fell(string key, ref int highest, int now)
    {
        if (now < highest) return $"{key} fell from {highest} to {now}";
        highest = now;
        return null;
    }
}
