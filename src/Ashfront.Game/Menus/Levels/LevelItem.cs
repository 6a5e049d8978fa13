using Ashfront.Game.Core;

namespace Ashfront.Game.Menus.Levels;

/// <summary>
/// A level button of the zombie grid: its lock follows "LEVEL_Sniper" each time it is shown, and a level beaten
/// shows as cleared, since the zombie missions keep no stars.
/// </summary>
public sealed class LevelItem : LevelButtonFace
{
    protected override bool ShowsStars => false;

    protected override string ProgressKey => AppConstants.LEVEL_Sniper;

    protected override void OnCreated() => ParseLevel();

    protected override void OnActivated()
    {
        ShowLock();
        ShowRecord();
    }
}
