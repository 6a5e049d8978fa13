using Ashfront.Game.Core;
using Ashfront.Platform.Storage;

namespace Ashfront.Game.Menus;

/// <summary>The stored cash balance. Rewards stop at the integer's top instead of wrapping round to a debt.</summary>
public static class Cash
{
    /// <summary>Adds a reward and returns the new balance.</summary>
    public static int Add(IPreferenceStore prefs, int amount)
    {
        long sum = (long)prefs.GetInt(AppConstants.TOTAL_STARS) + amount;
        int balance = (int)Math.Clamp(sum, 0, int.MaxValue);
        prefs.SetInt(AppConstants.TOTAL_STARS, balance);
        return balance;
    }
}
