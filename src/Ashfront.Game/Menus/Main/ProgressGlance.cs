/*
 * Fills the menu's progress card from the stored records each time the component is activated;
 * nothing here refreshes it in between. MenuMainScreen adds the component first and assigns its
 * labels afterwards, so every write checks that its label is there.
 */
using System.Globalization;
using Ashfront.Game.Core;
using Ashfront.Game.Core.Stats;
using Ashfront.Game.Menus.Results;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus.Main;

/// <summary>The main menu's progress at a glance: the mode last played, the levels cleared of each mission mode and the best wave.</summary>
public sealed class ProgressGlance : Component
{
    public Text? LastMode { get; set; }
    public Text? LastLevel { get; set; }
    public Text? ZombieCleared { get; set; }
    public Text? AssaultCleared { get; set; }
    public Text? BestWave { get; set; }

    protected override void OnActivated()
    {
        var stats = new StoredStats(Engine);
        var last = stats.LastPlayed();
        if (LastMode is not null) LastMode.Value = last is { } played ? ModeName(played.Mode) : "NOT YET";
        // Only the two mission modes have a level to show: Zombie at level 7 reads "LEVEL 7", a
        // last game of TDM leaves the line empty, and no game yet gives the hint.
        if (LastLevel is not null)
            LastLevel.Value = last is { Mode: GAME_MODE.Zombie or GAME_MODE.Assault } mission
                ? "LEVEL " + mission.Level.ToString(CultureInfo.InvariantCulture)
                : last is null ? "pick a mode with PLAY" : "";
        if (ZombieCleared is not null) ZombieCleared.Value = Cleared(AppConstants.LEVEL_Sniper);
        if (AssaultCleared is not null) AssaultCleared.Value = Cleared(AppConstants.LEVEL_Assault);
        if (BestWave is not null) BestWave.Value = BarNumber.Format(stats.Count(SurvivalRecord.BestWaveKey));
    }

    /// <summary>
    /// Any value not named here, not just Survival, reads "SURVIVAL".
    /// </summary>
    public static string ModeName(GAME_MODE mode) => mode switch
    {
        GAME_MODE.Zombie => "ZOMBIE",
        GAME_MODE.Assault => "ASSAULT",
        GAME_MODE.TDM => "DEATHMATCH",
        _ => "SURVIVAL",
    };

    /// <summary>
    /// One less than the stored progress counts as cleared, so a progress of 1 shows 0 and a
    /// progress of 4 shows 3, followed by the level count.
    /// </summary>
    private string Cleared(string progressKey) =>
        (StoredProgress.For(Engine).Progress(progressKey) - 1).ToString(CultureInfo.InvariantCulture) + " / " +
        StoredProgress.LevelCount.ToString(CultureInfo.InvariantCulture);
}
