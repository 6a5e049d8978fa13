/*
 * Builds, once per process, the list of key and value pairs that describes a new installation. It
 * follows the same order and values as InitPreferences.WriteFirstRun, which writes the store by
 * itself, so a change to one needs the same change in the other.
 */
namespace Ashfront.Game.Core;

/// <summary>The stored keys a fresh installation starts with, and their values, in the order they are written.</summary>
public static class FirstRunValues
{
    public static IReadOnlyList<KeyValuePair<string, int>> All { get; } = Build();

    private static KeyValuePair<string, int>[] Build()
    {
        // The value is 1 because InitPreferences takes a true flag to mean that setup has already
        // been done.
        var values = new List<KeyValuePair<string, int>> { new(AppConstants.IS_FIRST_TIME, 1) };
        // Only gun 1 starts with 1; guns 2 to 5 start with 0.
        for (int gun = 1; gun <= AppConstants.GunCount; gun++) values.Add(new(AppConstants.LockedGunKey(gun), gun == 1 ? 1 : 0));
        for (int gun = 1; gun <= AppConstants.GunCount; gun++) values.Add(new(AppConstants.AssaultLockedGunKey(gun), gun == 1 ? 1 : 0));
        values.Add(new(AppConstants.INTERSTITIAL_AD, 0));
        values.Add(new(AppConstants.LEVEL_Assault, 1));
        values.Add(new(AppConstants.LEVEL_Sniper, 1));
        values.Add(new(AppConstants.SCORES, 0));
        values.Add(new(AppConstants.TOTAL_STARS, 0));
        // Adds two entries a level, 20 for the ten preset levels, which brings the list to 36.
        for (int level = 1; level <= AppConstants.PresetLevelCount; level++)
        {
            values.Add(new(AppConstants.LevelStarsKey(level), 0));
            values.Add(new(AppConstants.LevelRemainingTimeKey(level), 0));
        }
        return values.ToArray();
    }
}
