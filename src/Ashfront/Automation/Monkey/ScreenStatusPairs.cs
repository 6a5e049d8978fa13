namespace Ashfront.Automation.Monkey;

/// <summary>
/// Which game statuses each screen may be shown with. The menus keep the shop's status when its back button
/// returns to the main menu or the level grid; every level screen has exactly the status set with it.
/// </summary>
public static class ScreenStatusPairs
{
    private static readonly Dictionary<string, string[]> Allowed = new(StringComparer.Ordinal)
    {
        ["MAIN_MENU"] = new[] { "BEGIN", "SELECTION" },
        ["LEVEL_SELECTION"] = new[] { "BEGIN", "SELECTION" },
        ["SELECTION_MENU"] = new[] { "SELECTION" },
        ["LOADING"] = new[] { "GAME_PLAY" },
        ["GAME_PLAY"] = new[] { "GAME_PLAY" },
        ["PAUSE"] = new[] { "PAUSE" },
        ["GAME_OVER"] = new[] { "GAME_OVER" },
        ["LEVEL_COMPLETE"] = new[] { "SUCCESS" },
    };

    /// <summary>Whether the pair is one the flow can be in; without a screen or a status there is nothing to agree.</summary>
    public static bool Agree(string? screen, string? status)
    {
        if (screen is null || status is null) return true;
        return Allowed.TryGetValue(screen, out var statuses) && Array.IndexOf(statuses, status) >= 0;
    }
}
