using System.Globalization;
using Ashfront.Game.Core.Stats;

namespace Ashfront.Game.Core;

/// <summary>
/// The stored keys, and below them every key a first run writes with its type and first-run value (the record
/// of play's keys, <see cref="PlayStatKeys"/>, last). The strings are the stored format and keep their mixed case.
/// </summary>
public static class AppConstants
{
    public const string IS_FIRST_TIME = "IS_FIRST_TIME";
    public const string INTERSTITIAL_AD = "INTERSTITIAL_AD";
    public const string LEVEL_Sniper = "LEVEL_Sniper";
    public const string LEVEL_Assault = "LEVEL_Assault";
    public const string IS_LOCKED_GUN = "IS_LOCKED_GUN";
    public const string IS_LOCKED_GUN1 = "IS_LOCKED_GUN1";
    public const string IS_LOCKED_GUN2 = "IS_LOCKED_GUN2";
    public const string IS_LOCKED_GUN3 = "IS_LOCKED_GUN3";
    public const string IS_LOCKED_GUN4 = "IS_LOCKED_GUN4";
    public const string IS_LOCKED_GUN5 = "IS_LOCKED_GUN5";
    public const string ASSAULT_IS_LOCKED_GUN = "Assault_IS_LOCKED_GUN";
    public const string ASSAULT_IS_LOCKED_GUN1 = "Assault_IS_LOCKED_GUN1";
    public const string ASSAULT_IS_LOCKED_GUN2 = "Assault_IS_LOCKED_GUN2";
    public const string ASSAULT_IS_LOCKED_GUN3 = "Assault_IS_LOCKED_GUN3";
    public const string ASSAULT_IS_LOCKED_GUN4 = "Assault_IS_LOCKED_GUN4";
    public const string ASSAULT_IS_LOCKED_GUN5 = "Assault_IS_LOCKED_GUN5";
    public const string LEVEL_STARS = "LEVEL_STARS";
    public const string LEVEL_REMAINING_TIME = "LEVEL_REMAINING_TIME";
    public const string TOTAL_STARS = "TOTAL_STARS";
    public const string SCORES = "SCORES";

    /// <summary>Levels that get first-run rating and time keys.</summary>
    public const int PresetLevelCount = 10;

    /// <summary>Weapons with ownership keys.</summary>
    public const int GunCount = 5;

    /// <summary>Every key a first run writes, in the order it writes them.</summary>
    public static IReadOnlyList<PrefKey> Keys { get; } = BuildKeys();

    /// <summary>The first-run values of <see cref="Keys"/>, as the store takes them.</summary>
    public static IReadOnlyList<KeyValuePair<string, int>> FirstRunValues { get; } =
        Keys.Select(key => new KeyValuePair<string, int>(key.Name, key.FirstRun)).ToArray();

    public static string LevelStarsKey(int level) => LEVEL_STARS + level.ToString(CultureInfo.InvariantCulture);

    public static string LevelRemainingTimeKey(int level) => LEVEL_REMAINING_TIME + level.ToString(CultureInfo.InvariantCulture);

    public static string LockedGunKey(int gun) => IS_LOCKED_GUN + gun.ToString(CultureInfo.InvariantCulture);

    public static string AssaultLockedGunKey(int gun) => ASSAULT_IS_LOCKED_GUN + gun.ToString(CultureInfo.InvariantCulture);

    private static PrefKey[] BuildKeys()
    {
        var keys = new List<PrefKey> { PrefKey.Bool(IS_FIRST_TIME, true, normalised: false) };
        for (int gun = 1; gun <= GunCount; gun++) keys.Add(PrefKey.Bool(LockedGunKey(gun), gun == 1, normalised: true));
        for (int gun = 1; gun <= GunCount; gun++) keys.Add(PrefKey.Bool(AssaultLockedGunKey(gun), gun == 1, normalised: false));
        keys.Add(PrefKey.Int(INTERSTITIAL_AD, 0));
        keys.Add(PrefKey.Int(LEVEL_Assault, 1));
        keys.Add(PrefKey.Int(LEVEL_Sniper, 1));
        keys.Add(PrefKey.Int(SCORES, 0));
        keys.Add(PrefKey.Int(TOTAL_STARS, 0));
        for (int level = 1; level <= PresetLevelCount; level++)
        {
            keys.Add(PrefKey.Int(LevelStarsKey(level), 0));
            keys.Add(PrefKey.Int(LevelRemainingTimeKey(level), 0));
        }
        keys.AddRange(PlayStatKeys.Keys);
        return keys.ToArray();
    }
}
