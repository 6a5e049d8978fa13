using Ashfront.Game.Core;

namespace Ashfront.Game.Menus.Levels;

/// <summary>A level button of the assault grid: its lock follows "LEVEL_Assault" when it is first shown in a menu scene load.</summary>
public sealed class LevelItemsAssault : LevelButtonFace
{
    protected override bool ShowsStars => true;

    protected override string ProgressKey => AppConstants.LEVEL_Assault;

    protected override void OnCreated()
    {
        ParseLevel();
        ShowLock();
    }

    protected override void OnActivated() => ShowRecord();
}
