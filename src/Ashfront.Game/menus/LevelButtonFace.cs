using System.Globalization;
using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus;

/// <summary>
/// What a level item of either grid shares: its level parsed from its object's name, its lock overlay (child 1),
/// and its best stars shown on the button.
/// </summary>
public abstract class LevelButtonFace : Component
{
    public const int LockChildIndex = 1;
    public const int MaxStars = 8;

    private static readonly string[] StarCaptions = MakeStarCaptions();

    public int level;

    /// <summary>The caption under the number: the best stars of the level, hidden while none are stored.</summary>
    public Text? StarsText { get; set; }

    /// <summary>The star icon beside <see cref="StarsText"/>.</summary>
    public SceneObject? StarsIcon { get; set; }

    /// <summary>Shown instead of the stars on a level already beaten that has none stored (the zombie missions keep none).</summary>
    public SceneObject? ClearedMark { get; set; }

    protected abstract string ProgressKey { get; }

    protected void ParseLevel()
    {
        // An item whose name is not a number keeps level 0 and never shows its lock.
        if (int.TryParse(SceneObject.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int parsed)) level = parsed;
    }

    protected void ShowLock()
    {
        if (SceneObject.ChildCount <= LockChildIndex) return;
        SceneObject.GetChild(LockChildIndex).SetActive(level > Engine.Prefs.GetInt(ProgressKey));
    }

    protected void ShowStars()
    {
        if (StarsText is null) return;
        int stars = level > 0 ? Engine.Prefs.GetInt(AppConstants.LevelStarsKey(level)) : 0;
        bool any = stars > 0;
        StarsText.SceneObject.SetActive(any);
        StarsIcon?.SetActive(any);
        if (any) StarsText.Value = stars <= MaxStars ? StarCaptions[stars] : stars.ToString(CultureInfo.InvariantCulture);
        ClearedMark?.SetActive(!any && level > 0 && level < Engine.Prefs.GetInt(ProgressKey));
    }

    private static string[] MakeStarCaptions()
    {
        var captions = new string[MaxStars + 1];
        for (int i = 0; i <= MaxStars; i++) captions[i] = i.ToString(CultureInfo.InvariantCulture) + "/" + MaxStars.ToString(CultureInfo.InvariantCulture);
        return captions;
    }
}
