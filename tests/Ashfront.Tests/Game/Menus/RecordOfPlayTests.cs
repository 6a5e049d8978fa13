/*
 * Follows the play statistics both ways: from a run into the stored prefs, and from the prefs to
 * the texts that show them. The run tests boot a mode's scene, bring about a win, a death or an
 * exit, and read the stored keys. The menu tests write the keys in MenuRig's callback, which runs
 * before the Menu scene loads, and then read the STATS panel or the main menu's summary.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Core.Stats;
using Ashfront.Game.Menus.Main;
using Ashfront.Game.Menus.Results;
using Ashfront.Game.Menus.Stats;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Player;
using Ashfront.Kit.Spawning;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Game.Menus;

/// <summary>The record of play through the real game: what a run adds, where it shows, and the STATS panel.</summary>
public class RecordOfPlayTests
{
    [Fact]
    public void A_won_assault_run_stores_its_kills_and_best_time_and_the_result_says_what_it_added()
    {
        using var rig = BootedGame.In(SceneNames.Assault);
        var player = rig.Engine.FindByTag(KitTags.Player)!;
        // These three seconds set the lower bounds below: play time is stored in seconds (3 to 6),
        // the best time in milliseconds (3000 to 6000).
        rig.Host.Run(3);
        var foes = new List<EnemyDamageHandler>();
        GameManager.CONTROLLER!.CurrentLevel.SceneObject.FindAllBelow(foes);
        // Only the red team is hit, with damage meant to kill in one blow. Each hit names the
        // player and "Pistol", on which the count of kills by weapon rests.
        foreach (var foe in foes.Where(f => f.Team == Team.Red))
            foe.TakeHit(new HitInfo(10_000, foe.AimPosition, Vector3.UnitZ, true, player, false, "Pistol"));
        Assert.True(rig.Host.RunUntil(() => GameManager.UI!.CurrentScreen == SCREEN_NAME.LEVEL_COMPLETE, 5));

        // The expected number comes from the level's own foes, so it holds for any size of level.
        // Each kill must appear once in the total, once under the weapon and once under the enemy
        // kind.
        int kills = foes.Count(f => f.Team == Team.Red);
        var prefs = rig.Engine.Prefs;
        Assert.Equal(kills, prefs.GetInt(PlayStatKeys.KILLS));
        Assert.Equal(kills, prefs.GetInt(PlayStatKeys.KillsWith("Pistol")));
        Assert.Equal(kills, prefs.GetInt(PlayStatKeys.KillsOf("Soldier")));
        Assert.InRange(prefs.GetInt(PlayStatKeys.PLAY_TIME), 3, 6);
        Assert.InRange(prefs.GetInt(PlayStatKeys.AssaultBestKey(1)), 3000, 6000);
        // The mode is stored as its enum value plus one; the main menu test below writes it in the
        // same form.
        Assert.Equal((int)GAME_MODE.Assault + 1, prefs.GetInt(PlayStatKeys.LAST_MODE));
        var line = GameManager.UI!.GetUI<LevelCompleteAssault>(SCREEN_NAME.LEVEL_COMPLETE).RunAdded!.Value;
        Assert.StartsWith($"THIS RUN   {kills} kills  ·  0 head shots", line);
    }

    [Fact]
    public void A_death_and_its_revive_count_once_each_and_the_loss_is_stored_at_once()
    {
        using var rig = BootedGame.In(SceneNames.Zombie);
        rig.Host.Run(1);
        rig.Engine.FindByTag(KitTags.Player)!.Get<PlayerCharacter>()!.ApplyDamage(500, null, melee: false);
        Assert.True(rig.Host.RunUntil(() => GameManager.UI!.CurrentScreen == SCREEN_NAME.GAME_OVER, 5));
        // The death is already stored while the game over screen is up, before the player chooses
        // to revive or leave.
        Assert.Equal(1, rig.Engine.Prefs.GetInt(PlayStatKeys.DEATHS));

        // Calling the completion handler directly grants the revive without playing an ad.
        rig.Game.OnRewardedVideoAdCompleted();
        rig.Host.Run(1);
        GameManager.UI!.GetUI(SCREEN_NAME.GAME_OVER)!.OnMenuButton();
        rig.Host.Step(2);

        Assert.Equal(1, rig.Engine.Prefs.GetInt(PlayStatKeys.REVIVES));
        // Leaving for the menu after the revive must not count the same death again.
        Assert.Equal(1, rig.Engine.Prefs.GetInt(PlayStatKeys.DEATHS));
    }

    [Fact]
    public void A_survival_run_left_through_pause_still_keeps_its_best_wave()
    {
        using var rig = BootedGame.In(SceneNames.Survival);
        rig.Host.Run(2);
        // The wave number is set by hand instead of fought for, and the next frame lets the game
        // take note of it before the run is left.
        rig.Engine.FindObjectOfType<WaveDisplay>()!.WaveNumber = 4;
        rig.Host.Step(1);

        GameManager.UI!.GetUI(SCREEN_NAME.PAUSE)!.OnMenuButton();
        rig.Host.Step(2);

        Assert.Equal(SceneNames.Menu, rig.Engine.Scenes.Active.Name);
        Assert.Equal(4, rig.Engine.Prefs.GetInt(SurvivalRecord.BestWaveKey));
    }

    [Fact]
    public void The_stats_panel_opens_from_the_main_menu_shows_the_stored_record_and_fades_out_with_escape()
    {
        using var rig = new MenuRig(engine =>
        {
            engine.Prefs.SetInt(AppConstants.IS_FIRST_TIME, 1);
            // The largest int checks that the panel can show the widest count, with its thousands
            // grouped.
            engine.Prefs.SetInt(PlayStatKeys.KILLS, int.MaxValue);
            engine.Prefs.SetInt(PlayStatKeys.KillsWith("Grenade"), 12);
            engine.Prefs.SetInt(PlayStatKeys.SHOTS, 4);
            // Three hits out of four shots give the 75 % expected below.
            engine.Prefs.SetInt(PlayStatKeys.HITS, 3);
            // 83,000 ms is 83 s, shown as 1:23. Level 13 stands at index 12 of the panel's list,
            // while index 11, for level 12, has no time stored and shows a dash.
            engine.Prefs.SetInt(PlayStatKeys.AssaultBestKey(13), 83_000);
            // Progress is the highest level open, so 15 means 14 cleared. Split into groups of 12,
            // that reads 12, 2 and 0.
            engine.Prefs.SetInt(AppConstants.LEVEL_Sniper, 15);
            engine.Prefs.SetInt(SurvivalRecord.BestWaveKey, 9);
        });
        var panel = Panel(rig);
        Assert.False(panel.SceneObject.IsActive);

        rig.Tap("OnStatsButton");

        Assert.True(panel.SceneObject.IsActive);
        Assert.Equal("2,147,483,647", panel.Kills!.Value);
        Assert.Equal("75 %", panel.Accuracy!.Value);
        Assert.Equal("12", panel.KillsWith[PlayStatKeys.Sources.ToList().IndexOf("Grenade")].Value);
        Assert.Equal("1:23", panel.AssaultBest[12].Value);
        Assert.Equal("–", panel.AssaultBest[11].Value);
        Assert.Equal("12  ·  2  ·  0", panel.ZombieCleared!.Value);
        Assert.Equal("9", panel.BestWave!.Value);

        rig.PressKey(Ashfront.Platform.Input.Key.Escape);
        // Escape only starts the fade; the panel goes inactive when it ends, so half a second is
        // run first.
        rig.Host.Run(0.5f);

        Assert.False(panel.SceneObject.IsActive);
        Assert.Equal(SCREEN_NAME.MAIN_MENU, rig.UI.CurrentScreen);
    }

    /// <summary>
    /// The panel starts inactive, so the search must include inactive objects. It throws when none
    /// is found, so that a missing panel is named as the cause.
    /// </summary>
    private static StatsScreen Panel(MenuRig rig)
    {
        foreach (var root in rig.Engine.Scenes.Active.Roots)
            if (root.FindBelow<StatsScreen>(includeInactive: true) is { } panel) return panel;
        throw new InvalidOperationException("The menu has no STATS panel.");
    }

    [Fact]
    public void The_main_menu_shows_the_mode_last_played_and_the_levels_cleared()
    {
        using var rig = new MenuRig(engine =>
        {
            engine.Prefs.SetInt(AppConstants.IS_FIRST_TIME, 1);
            engine.Prefs.SetInt(PlayStatKeys.LAST_MODE, (int)GAME_MODE.Assault + 1);
            engine.Prefs.SetInt(PlayStatKeys.LAST_LEVEL, 7);
            // Level 8 open means 7 cleared, hence 7 / 36. Nothing is stored for the zombie
            // missions, which must read 0 / 36.
            engine.Prefs.SetInt(AppConstants.LEVEL_Assault, 8);
        });
        var glance = rig.Engine.FindObjectOfType<ProgressGlance>()!;

        Assert.Equal(("ASSAULT", "LEVEL 7"), (glance.LastMode!.Value, glance.LastLevel!.Value));
        Assert.Equal(("0 / 36", "7 / 36"), (glance.ZombieCleared!.Value, glance.AssaultCleared!.Value));
    }
}
