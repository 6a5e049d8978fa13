using System.Globalization;
using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus.Levels;

/// <summary>
/// What a level item of either grid shares: its level parsed from its object's name, its lock overlay (child 1),
/// and its record on the button: the best stars where the mode keeps them, else a cleared mark once beaten.
/// </summary>
public abstract class LevelButtonFace : Component
{
    public const int LockChildIndex = 1;

    private static readonly string[] StarCaptions = MakeStarCaptions();

    public int level;

    /// <summary>The caption under the number: the best stars of the level, hidden while none are stored.</summary>
    public Text? StarsText { get; set; }

    /// <summary>The star icon beside <see cref="StarsText"/>.</summary>
    public SceneObject? StarsIcon { get; set; }

    /// <summary>Shown instead of the stars on a level already beaten that has none to show.</summary>
    public SceneObject? ClearedMark { get; set; }

    protected abstract string ProgressKey { get; }

    /// <summary>
    /// Whether the level's "LEVEL_STARS" key is this mode's rating. The key carries no mode and only the timed
    /// modes write it, so on the zombie grid it would show another mode's stars.
    /// </summary>
    protected abstract bool ShowsStars { get; }

    private StoredProgress Progress => StoredProgress.For(Engine);

    protected void ParseLevel()
    {
        // An item whose name is not a number keeps level 0 and never shows its lock.
        if (int.TryParse(SceneObject.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int parsed)) level = parsed;
    }

    protected void ShowLock()
    {
        if (SceneObject.ChildCount <= LockChildIndex) return;
        SceneObject.GetChild(LockChildIndex).SetSwitchedOn(level > Progress.Progress(ProgressKey));
    }

    protected void ShowRecord()
    {
        int stars = ShowsStars && level > 0 ? Progress.Stars(level) : 0;
        bool any = stars > 0;
        StarsText?.SceneObject.SetSwitchedOn(any);
        StarsIcon?.SetSwitchedOn(any);
        if (any && StarsText is not null) StarsText.Value = StarCaptions[stars];
        ClearedMark?.SetSwitchedOn(!any && level > 0 && level < Progress.Progress(ProgressKey));
    }

    private static string[] MakeStarCaptions()
    {
        var captions = new string[StoredProgress.MaxStars + 1];
        var most = StoredProgress.MaxStars.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i <= StoredProgress.MaxStars; i++) captions[i] = i.ToString(CultureInfo.InvariantCulture) + "/" + most;
        return captions;
    }
}
