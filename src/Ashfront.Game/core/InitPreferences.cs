/*
 * Prepares the preference store when its component starts. One stored flag picks the path: either
 * the full set of starting values is written and the flag set, or existing entries are read and
 * written back unchanged. Both paths take their key names and loop limits from AppConstants, and
 * each logs which one ran.
 */
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.Storage;

namespace Ashfront.Game.Core;

/// <summary>Writes the first-run values once, and on every later start rewrites the stored keys with their own values.</summary>
public sealed class InitPreferences : Component
{
    protected override void OnStart() => Run(Engine.Prefs, Engine.Log);

    /// <summary>
    /// Works only on the store and log it is given, so it can run without a scene; OnStart passes
    /// the engine's own.
    /// </summary>
    public static void Run(IPreferenceStore prefs, Log log)
    {
        // The flag works against its name: false leads to the first-run writes, which set it to
        // true, so the next start takes the other branch.
        if (!PrefsBool.GetBool(prefs, AppConstants.IS_FIRST_TIME))
        {
            WriteFirstRun(prefs);
            log.Info("Init Prefs");
        }
        else
        {
            Rewrite(prefs);
            log.Info("Updated");
        }
    }

    private static void WriteFirstRun(IPreferenceStore prefs)
    {
        PrefsBool.SetBool(prefs, AppConstants.IS_FIRST_TIME, true);
        // Gun numbers start at 1, and the comparison stores true for gun 1 and false for guns 2 to
        // 5.
        for (int gun = 1; gun <= AppConstants.GunCount; gun++)
            PrefsBool.SetBool(prefs, AppConstants.LockedGunKey(gun), gun == 1);
        for (int gun = 1; gun <= AppConstants.GunCount; gun++)
            PrefsBool.SetBool(prefs, AppConstants.AssaultLockedGunKey(gun), gun == 1);
        prefs.SetInt(AppConstants.INTERSTITIAL_AD, 0);
        // The level buttons show a lock when their level is greater than the stored progress, so a
        // starting value of 1 leaves level 1 open and level 2 locked.
        prefs.SetInt(AppConstants.LEVEL_Assault, 1);
        prefs.SetInt(AppConstants.LEVEL_Sniper, 1);
        prefs.SetInt(AppConstants.SCORES, 0);
        prefs.SetInt(AppConstants.TOTAL_STARS, 0);
        for (int level = 1; level <= AppConstants.PresetLevelCount; level++)
        {
            prefs.SetInt(AppConstants.LevelStarsKey(level), 0);
            prefs.SetInt(AppConstants.LevelRemainingTimeKey(level), 0);
        }
    }

    /// <summary>
    /// Must not reset anything, since it runs on later starts when the store holds the player's
    /// progress.
    /// </summary>
    private static void Rewrite(IPreferenceStore prefs)
    {
        for (int gun = 1; gun <= AppConstants.GunCount; gun++)
        {
            var key = AppConstants.LockedGunKey(gun);
            PrefsBool.SetBool(prefs, key, PrefsBool.GetBool(prefs, key));
        }
        Keep(prefs, AppConstants.INTERSTITIAL_AD);
        Keep(prefs, AppConstants.LEVEL_Sniper);
        Keep(prefs, AppConstants.LEVEL_Assault);
        Keep(prefs, AppConstants.SCORES);
        Keep(prefs, AppConstants.TOTAL_STARS);
        for (int level = 1; level <= AppConstants.PresetLevelCount; level++)
        {
            Keep(prefs, AppConstants.LevelStarsKey(level));
            Keep(prefs, AppConstants.LevelRemainingTimeKey(level));
        }
    }

    /// <summary>
    /// Reads and writes the same key, so a stored number survives as it is. A key with nothing
    /// stored ends up holding whatever GetInt returns for it.
    /// </summary>
    private static void Keep(IPreferenceStore prefs, string key) => prefs.SetInt(key, prefs.GetInt(key));
}
