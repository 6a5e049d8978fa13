namespace Ashfront.Automation;

/// <summary>
/// What a script asks of the game beyond the platform: the flow's state, cheats that go through the
/// shooter kit's damage path, the playing bot and the full-screen ads.
/// </summary>
public interface IScriptTarget
{
    /// <summary>The name of the screen shown now, or null when no screen is up.</summary>
    string? CurrentScreen { get; }

    /// <summary>The name of the game status, or null when there is no game manager.</summary>
    string? Status { get; }

    void KillEnemies();

    void HurtPlayer(float amount);

    void SetBot(bool enabled);

    bool FullScreenAdShown { get; }

    /// <summary>The shown ad's close control once it offers one; null before that or without an ad.</summary>
    TapTarget? AdCloseControl { get; }

    /// <summary>The shown ad's skip control once it offers one; null before that or without an ad.</summary>
    TapTarget? AdSkipControl { get; }
}
