/*
 * Runs the mission screen in two steps: a chapter list, then one chapter's level grid for the mode
 * held by GameManager. Tapping a reached level stores it as the current level and brings up the
 * play button, which leads on to the selection menu. MenuLevelSelectionScreen fills the public
 * lists, and the methods here find things by position in them, so the fill order matters. Members
 * named Sniper serve the zombie mode.
 */
using System.Globalization;
using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus.Levels;

/// <summary>Chapters and levels of the zombie and assault missions: locks from the stored progress, the chosen level, then the shop.</summary>
public sealed class LevelSelection : UIScreen
{
    public List<SceneObject> levelsAssault = new();

    /// <summary>The zombie grid's items, entry n − 1 for level n; the zombie selection scales these.</summary>
    public List<SceneObject> levelsSniper = new();

    public List<SceneObject> SniperChapters = new();
    public List<SceneObject> AssaultChapters = new();
    /// <summary>
    /// In order: the chapter list, the zombie container, the assault container.
    /// </summary>
    public List<SceneObject> ScreenObjects = new();
    /// <summary>
    /// Entry 0 is the lock mark of chapter 2 and entry 1 that of chapter 3, since chapter 1 has
    /// none.
    /// </summary>
    public List<SceneObject> ChaptersLocks = new();
    public SceneObject? playButton;
    /// <summary>
    /// The level last selected, 0 before the first selection. A tap on a locked level leaves it
    /// unchanged.
    /// </summary>
    public int previousLevel;

    private int SniperProgress => StoredProgress.For(Engine).Progress(AppConstants.LEVEL_Sniper);
    private int AssaultProgress => StoredProgress.For(Engine).Progress(AppConstants.LEVEL_Assault);

    protected override void OnActivated()
    {
        base.OnActivated();
        var mode = GameManager.Instance.GameMode;
        Engine.Log.Debug(mode.ToString());
        foreach (var panel in SniperChapters) panel.Deactivate();
        foreach (var panel in AssaultChapters) panel.Deactivate();
        int? progress = mode switch
        {
            GAME_MODE.Zombie => SniperProgress,
            GAME_MODE.Assault => AssaultProgress,
            _ => null,
        };
        // In a mode other than zombie or assault there is no progress to compare, so the lock
        // marks stay as they were.
        if (progress is not { } p || ChaptersLocks.Count < 2) return;
        ChaptersLocks[0].SetSwitchedOn(ChapterRules.LockShown(2, p));
        ChaptersLocks[1].SetSwitchedOn(ChapterRules.LockShown(3, p));
    }

    /// <summary>
    /// Puts the screen back to its chapter list with no play button, so the next opening does not
    /// start inside a grid.
    /// </summary>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (ScreenObjects.Count < 3) return;
        ScreenObjects[0].Activate();
        ScreenObjects[1].Deactivate();
        ScreenObjects[2].Deactivate();
        playButton?.Deactivate();
    }

    public bool ChapterListShown => ScreenObjects.Count > 0 && ScreenObjects[0].IsSwitchedOn;

    public void OnChapter1Button()
    {
        GameManager.Instance.PlayButtonSound();
        OpenChapter(1);
    }

    public void OnChapter2Button()
    {
        // Either mode's progress is enough, so this can open a chapter whose lock mark still shows
        // for the current mode.
        if (!ChapterRules.Opens(2, SniperProgress, AssaultProgress)) return;
        GameManager.Instance.PlayButtonSound();
        OpenChapter(2);
    }

    public void OnChapter3Button()
    {
        GameManager.Instance.PlayButtonSound();
        if (!ChapterRules.Opens(3, SniperProgress, AssaultProgress)) return;
        OpenChapter(3);
    }

    public void OnLevelButton(int level)
    {
        var game = GameManager.Instance;
        game.PlayButtonSound();
        if (SniperProgress >= level)
        {
            game.currentLevel = level;
            // The old item shrinks before the new one grows; in the other order, tapping the
            // selected level again would leave it at normal size.
            if (previousLevel != 0) Scale(levelsSniper, previousLevel, selected: false);
            Scale(levelsSniper, level, selected: true);
            previousLevel = level;
            ShowPlayButton();
            return;
        }
        // A locked level hides the play button, so play cannot start the earlier choice, which
        // currentLevel still holds. With progress 5, tapping 5 and then 6 returns item 5 to normal
        // size.
        playButton?.Deactivate();
        if (previousLevel != 0) Scale(levelsSniper, previousLevel, selected: false);
    }

    public void OnLevelButtonAssault(int level)
    {
        var game = GameManager.Instance;
        game.PlayButtonSound();
        int progress = AssaultProgress;
        var number = level.ToString(CultureInfo.InvariantCulture);
        if (progress < level)
        {
            playButton?.Deactivate();
            Scale(levelsAssault, level - 1, selected: false);
            Engine.Log.Debug(number + ": Test");
            return;
        }
        Engine.Log.Debug(number + " " + progress.ToString(CultureInfo.InvariantCulture));
        game.currentLevel = level;
        // Level 1 has no item before it.
        if (level >= 2) Scale(levelsAssault, level - 1, selected: false);
        Scale(levelsAssault, level, selected: true);
        previousLevel = level;
        ShowPlayButton();
    }

    public void OnPlayButton()
    {
        var game = GameManager.Instance;
        game.PlayButtonSound();
        SceneObject.Deactivate();
        game.PlayButtonSound();
        GameManager.UI?.Show(SCREEN_NAME.SELECTION_MENU);
    }

    /// <summary>
    /// Goes back one step: from the chapter list to the main menu, from a grid to the chapter list.
    /// </summary>
    public void OnBackButton()
    {
        var game = GameManager.Instance;
        game.PlayButtonSound();
        if (ChapterListShown)
        {
            game.PlayButtonSound();
            GameManager.UI?.Show(SCREEN_NAME.MAIN_MENU);
            SceneObject.Deactivate();
            return;
        }
        playButton?.Deactivate();
        if (ScreenObjects.Count > 0) ScreenObjects[0].Activate();
        // The containers stay switched on here; hiding their chapter panels is what clears the
        // grid from view.
        foreach (var panel in SniperChapters) panel.Deactivate();
        foreach (var panel in AssaultChapters) panel.Deactivate();
    }

    /// <summary>
    /// Swaps the chapter list for one chapter's panel; a mode other than zombie gets the assault
    /// grid. Panels are 0-based, so chapter 2 switches on entry 1 and switches off entries 0 and 2.
    /// </summary>
    private void OpenChapter(int chapter)
    {
        if (ScreenObjects.Count < 3) return;
        ScreenObjects[0].Deactivate();
        bool zombie = GameManager.Instance.GameMode == GAME_MODE.Zombie;
        ScreenObjects[zombie ? 1 : 2].Activate();
        var panels = zombie ? SniperChapters : AssaultChapters;
        for (int i = 0; i < panels.Count; i++) panels[i].SetSwitchedOn(i == chapter - 1);
    }

    /// <summary>Scales item <paramref name="level"/> of a grid; a level with no item (0, or past the end) is left alone.</summary>
    private static void Scale(List<SceneObject> items, int level, bool selected)
    {
        if (level < 1 || level > items.Count) return;
        items[level - 1].Transform.LocalScale = selected ? LevelSelectionScales.Selected : LevelSelectionScales.Normal;
    }

    /// <summary>Shows the play button; a player choosing with the keys finds the focus on it, so Enter plays next.</summary>
    private void ShowPlayButton()
    {
        if (playButton is null) return;
        playButton.Activate();
        if (playButton.Get<Button>() is { } play) Engine.Ui.PassFocusTo(play);
    }
}
