using Ashfront.Game.Core;
using Ashfront.Game.Core.Stats;
using Ashfront.Game.Levels;
using Ashfront.Game.Menus.Results;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Game.Presentation;

namespace Ashfront.Game.Menus.Stats;

/// <summary>The STATS panel over the main menu: fills its rows from the stored record each time it opens.</summary>
public sealed class StatsScreen : Component
{
    /// <summary>Tweens the panel in and out; closing lets go of the input at once.</summary>
    public ScreenTransition? Transition { get; set; }

    public Text? PlayTime { get; set; }
    public Text? Kills { get; set; }
    public Text? Accuracy { get; set; }
    public Text? Headshots { get; set; }
    public Text? Deaths { get; set; }
    public Text? Revives { get; set; }
    public Text? BestWave { get; set; }
    public Text? ZombieCleared { get; set; }
    public Text? AssaultCleared { get; set; }

    /// <summary>Kills by each of <see cref="PlayStatKeys.Sources"/>, in that order.</summary>
    public List<Text> KillsWith { get; } = new();

    /// <summary>Kills of each of <see cref="PlayStatKeys.Kinds"/>, in that order.</summary>
    public List<Text> KillsOf { get; } = new();

    /// <summary>The best time of assault level n at index n − 1.</summary>
    public List<Text> AssaultBest { get; } = new();

    protected override void OnActivated() => Refresh();

    public void Refresh()
    {
        var stats = new StoredStats(Engine);
        Set(PlayTime, StatFormat.Duration(stats.Count(PlayStatKeys.PLAY_TIME)));
        Set(Kills, StatFormat.Count(stats.Count(PlayStatKeys.KILLS)));
        Set(Accuracy, StatFormat.Accuracy(stats.Count(PlayStatKeys.HITS), stats.Count(PlayStatKeys.SHOTS)));
        Set(Headshots, StatFormat.Count(stats.Count(PlayStatKeys.HEADSHOTS)));
        Set(Deaths, StatFormat.Count(stats.Count(PlayStatKeys.DEATHS)));
        Set(Revives, StatFormat.Count(stats.Count(PlayStatKeys.REVIVES)));
        Set(BestWave, StatFormat.Count(stats.Count(SurvivalRecord.BestWaveKey)));
        Set(ZombieCleared, Chapters(stats, AppConstants.LEVEL_Sniper));
        Set(AssaultCleared, Chapters(stats, AppConstants.LEVEL_Assault));
        for (int i = 0; i < KillsWith.Count && i < PlayStatKeys.Sources.Count; i++)
            KillsWith[i].Value = StatFormat.Count(stats.Count(PlayStatKeys.KillsWith(PlayStatKeys.Sources[i])));
        for (int i = 0; i < KillsOf.Count && i < PlayStatKeys.Kinds.Count; i++)
            KillsOf[i].Value = StatFormat.Count(stats.Count(PlayStatKeys.KillsOf(PlayStatKeys.Kinds[i])));
        for (int i = 0; i < AssaultBest.Count; i++) AssaultBest[i].Value = StatFormat.BestTime(stats.AssaultBest(i + 1));
    }

    public void OnStatsBackButton()
    {
        GameManager.Instance.PlayButtonSound();
        if (Transition is not null) Transition.Hide();
        else SceneObject.Deactivate();
    }

    /// <summary>Levels cleared in each chapter, "12 · 4 · 0".</summary>
    private static string Chapters(StoredStats stats, string progressKey) =>
        string.Join("  ·  ", Enumerable.Range(1, MissionLevels.Chapters).Select(chapter => StatFormat.Count(stats.ClearedIn(progressKey, chapter))));

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
