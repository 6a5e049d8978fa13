using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.Storage;

namespace Ashfront.Game.Core;

/// <summary>
/// Writes the first-run values once, in one transaction, so a start cut short leaves either all of them or none.
/// Every later start keeps the stored keys as they are, turns a plain gun flag other than 1 into 0, and gives
/// a key that is missing its first-run value: a missing "LEVEL_Sniper" stored as 0 would lock every zombie level.
/// </summary>
public sealed class InitPreferences : Component
{
    protected override void OnStart() => Run(Engine.Prefs, Engine.Log);

    public static void Run(IPreferenceStore prefs, Log log)
    {
        if (!PrefsBool.GetBool(prefs, AppConstants.IS_FIRST_TIME))
        {
            prefs.TrySetInts(AppConstants.FirstRunValues);
            log.Debug("Init Prefs");
        }
        else
        {
            var repairs = Repairs(prefs);
            if (repairs.Count > 0) prefs.TrySetInts(repairs);
            log.Debug("Updated");
        }
    }

    private static List<KeyValuePair<string, int>> Repairs(IPreferenceStore prefs)
    {
        var repairs = new List<KeyValuePair<string, int>>();
        foreach (var key in AppConstants.Keys)
        {
            if (!prefs.HasKey(key.Name)) repairs.Add(new(key.Name, key.FirstRun));
            else if (key is { Type: PrefType.Bool, Normalised: true } && prefs.GetInt(key.Name) is not (0 or 1)) repairs.Add(new(key.Name, 0));
        }
        return repairs;
    }
}
