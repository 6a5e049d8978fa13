/*
 * Names the preference keys and builds the numbered ones by appending a level or gun number to a
 * base string. First-run setup, the level screens and the cash balance all reach the store through
 * these names, so they meet on the same entries. Changing a string cuts the game off from values
 * already saved under it.
 */
using System.Globalization;

namespace Ashfront.Game.Core;

/// <summary>The stored keys; the strings are the stored format and keep their mixed case.</summary>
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
    /// <summary>
    /// The stored text begins with "Assault", not "ASSAULT", so the constant's name can't stand in
    /// for its value.
    /// </summary>
    public const string ASSAULT_IS_LOCKED_GUN = "Assault_IS_LOCKED_GUN";
    public const string ASSAULT_IS_LOCKED_GUN1 = "Assault_IS_LOCKED_GUN1";
    public const string ASSAULT_IS_LOCKED_GUN2 = "Assault_IS_LOCKED_GUN2";
    public const string ASSAULT_IS_LOCKED_GUN3 = "Assault_IS_LOCKED_GUN3";
    public const string ASSAULT_IS_LOCKED_GUN4 = "Assault_IS_LOCKED_GUN4";
    public const string ASSAULT_IS_LOCKED_GUN5 = "Assault_IS_LOCKED_GUN5";
    public const string LEVEL_STARS = "LEVEL_STARS";
    public const string LEVEL_REMAINING_TIME = "LEVEL_REMAINING_TIME";
    /// <summary>
    /// Cash uses this entry as the player's money balance, while the stars of each level are kept
    /// under LEVEL_STARS plus the level number.
    /// </summary>
    public const string TOTAL_STARS = "TOTAL_STARS";
    public const string SCORES = "SCORES";

    /// <summary>Levels that get first-run rating and time keys.</summary>
    public const int PresetLevelCount = 10;

    /// <summary>Weapons with ownership keys.</summary>
    public const int GunCount = 5;

    /// <summary>
    /// Level 3 gives "LEVEL_STARS3". The number isn't checked against PresetLevelCount, so later
    /// levels get keys in the same form.
    /// </summary>
    public static string LevelStarsKey(int level) => LEVEL_STARS + level.ToString(CultureInfo.InvariantCulture);

    public static string LevelRemainingTimeKey(int level) => LEVEL_REMAINING_TIME + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Gun 1 gives "IS_LOCKED_GUN1", the same text as the constant of that name, so the two must
    /// stay in step.
    /// </summary>
    public static string LockedGunKey(int gun) => IS_LOCKED_GUN + gun.ToString(CultureInfo.InvariantCulture);

    public static string AssaultLockedGunKey(int gun) => ASSAULT_IS_LOCKED_GUN + gun.ToString(CultureInfo.InvariantCulture);
}
