/*
 * Opens the level selection screen with chosen progress for both modes and checks which chapters
 * and levels open, how the buttons look and what a tap selects. OpenLevels stores the progress
 * before the menu starts and then taps through the mode menu. Tests act by handler name and read
 * the screen's own objects, whose arrays start at 0 while level and chapter numbers start at 1.
 * The last test stores values that play can't produce and checks how they are read.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Menus.Levels;
using Ashfront.Game.Menus;
using Ashfront.Platform.Diagnostics;

namespace Ashfront.Tests.Game.Menus;

public class LevelSelectionTests
{
    /// <summary>
    /// The caller owns the returned rig and must dispose it, which the tests do with a using on the
    /// unpacked variable.
    /// </summary>
    private static (MenuRig Rig, LevelSelection Screen) OpenLevels(GAME_MODE mode, int sniper, int assault)
    {
        var rig = new MenuRig(engine =>
        {
            engine.Prefs.SetInt(AppConstants.IS_FIRST_TIME, 1);
            engine.Prefs.SetInt(AppConstants.LEVEL_Sniper, sniper);
            engine.Prefs.SetInt(AppConstants.LEVEL_Assault, assault);
        });
        rig.Tap("OnPlayButton");
        rig.Tap(mode == GAME_MODE.Zombie ? "OnZombieMissionsButtons" : "OnAssaultMissionsButtons");
        return (rig, rig.Screen<LevelSelection>(SCREEN_NAME.LEVEL_SELECTION));
    }

    /// <summary>
    /// Opening the screen already plays button sounds, so compare counts taken before and after a
    /// tap.
    /// </summary>
    private static int Clicks(MenuRig rig) => rig.Game.buttonSound!.PlayCount;

    /// <summary>
    /// Chapter 2 opens from progress 13 and chapter 3 from 25, and it is enough that either mode
    /// has got there. Row three shows the split: assault at 13 opens chapter 2 in zombie mode, yet
    /// the lock mark stays because zombie progress is 1. The refused taps differ in sound: chapter
    /// 2 stays silent and chapter 3 clicks.
    /// </summary>
    [Theory]
    // mode, LEVEL_Sniper, LEVEL_Assault, chapter, opens, clicks, lock 2 shown, lock 3 shown
    [InlineData(GAME_MODE.Zombie, 12, 1, 2, false, 0, true, true)]
    [InlineData(GAME_MODE.Zombie, 13, 1, 2, true, 1, false, true)]
    [InlineData(GAME_MODE.Zombie, 1, 13, 2, true, 1, true, true)]
    [InlineData(GAME_MODE.Zombie, 24, 1, 3, false, 1, false, true)]
    [InlineData(GAME_MODE.Zombie, 25, 1, 3, true, 1, false, false)]
    [InlineData(GAME_MODE.Assault, 30, 1, 3, true, 1, true, true)]
    [InlineData(GAME_MODE.Assault, 1, 1, 1, true, 1, true, true)]
    public void Chapter_buttons_open_by_either_mode_while_the_lock_marks_follow_the_current_one(
        GAME_MODE mode, int sniper, int assault, int chapter, bool opens, int clicks, bool lock2, bool lock3)
    {
        var (rig, screen) = OpenLevels(mode, sniper, assault);
        using var _ = rig;
        Assert.Equal((lock2, lock3), (screen.ChaptersLocks[0].IsSwitchedOn, screen.ChaptersLocks[1].IsSwitchedOn));
        int before = Clicks(rig);

        rig.Tap("OnChapter" + chapter + "Button");

        Assert.Equal(clicks, Clicks(rig) - before);
        // ScreenObjects[0] is the chapter list, which gives way only when a chapter really opens.
        Assert.Equal(!opens, screen.ScreenObjects[0].IsSwitchedOn);
        var panels = mode == GAME_MODE.Zombie ? screen.SniperChapters : screen.AssaultChapters;
        Assert.Equal(opens, panels[chapter - 1].IsActive);
    }

    [Fact]
    public void Levels_of_a_chapter_opened_by_the_other_mode_stay_locked_one_by_one()
    {
        var (rig, screen) = OpenLevels(GAME_MODE.Assault, 30, 1);
        using var _ = rig;
        rig.Tap("OnChapter3Button");

        // Index 24 is level 25, the first of chapter 3. Zombie progress of 30 opened the chapter,
        // but assault progress of 1 still locks the level.
        var item = screen.levelsAssault[24];
        Assert.True(item.GetChild(LevelButtonFace.LockChildIndex).IsSwitchedOn);
        rig.Tap("OnLevelButtonAssault", "25");
        Assert.False(screen.playButton!.IsSwitchedOn);
        // A refused tap leaves the chosen level as it was and shows no play button.
        Assert.Equal(1, rig.Game.currentLevel);
        Assert.True(rig.Engine.Log.Contains("25: Test"));
    }

    [Fact]
    public void Beaten_zombie_levels_are_marked_cleared_and_never_show_the_stars_another_mode_stored()
    {
        var (rig, screen) = OpenLevels(GAME_MODE.Zombie, 4, 1);
        using var _ = rig;
        // Star keys carry only the level number, so the zombie grid could pick up assault results
        // stored under the same key.
        rig.Engine.Prefs.SetInt(AppConstants.LevelStarsKey(2), 6);
        rig.Engine.Prefs.SetInt(AppConstants.LevelStarsKey(5), 3);
        rig.Tap("OnChapter1Button");

        for (int level = 1; level <= 5; level++)
        {
            var face = screen.levelsSniper[level - 1].Get<LevelItem>()!;
            // Progress is the highest open level, not the number beaten: 4 means that levels 1 to
            // 3 are cleared.
            Assert.Equal(level < 4, face.ClearedMark!.IsSwitchedOn);
            Assert.False(face.StarsText!.SceneObject.IsSwitchedOn);
        }
    }

    [Fact]
    public void The_zombie_grid_scales_its_own_items_back_and_forth()
    {
        var (rig, screen) = OpenLevels(GAME_MODE.Zombie, 5, 1);
        using var _ = rig;
        rig.Tap("OnChapter1Button");

        rig.Tap("OnLevelButton", "3");
        rig.Tap("OnLevelButton", "1");

        // Picking level 1 shrinks level 3 again, because this grid goes back to the item picked
        // before.
        Assert.Equal(LevelSelectionScales.Normal, screen.levelsSniper[2].Transform.LocalScale);
        Assert.Equal(LevelSelectionScales.Selected, screen.levelsSniper[0].Transform.LocalScale);
        Assert.Equal(1, rig.Game.currentLevel);
        Assert.True(screen.playButton!.IsSwitchedOn);

        // Level 9 is locked at progress 5. Tapping it clears the selection and hides the play
        // button, but the current level remains 1.
        rig.Tap("OnLevelButton", "9");
        Assert.False(screen.playButton.IsSwitchedOn);
        Assert.Equal(1, rig.Game.currentLevel);
        Assert.Equal(LevelSelectionScales.Normal, screen.levelsSniper[0].Transform.LocalScale);
    }

    [Fact]
    public void The_assault_grid_resets_the_item_below_the_tapped_one_whatever_was_selected()
    {
        var (rig, screen) = OpenLevels(GAME_MODE.Assault, 1, 6);
        using var _ = rig;
        rig.Tap("OnChapter1Button");

        rig.Tap("OnLevelButtonAssault", "5");
        rig.Tap("OnLevelButtonAssault", "2");

        // Tapping level 2 resets level 1, its neighbour at the next lower index. Level 5, picked
        // earlier, keeps its selected size, so two items are enlarged at once.
        Assert.Equal(LevelSelectionScales.Normal, screen.levelsAssault[0].Transform.LocalScale);
        Assert.Equal(LevelSelectionScales.Selected, screen.levelsAssault[1].Transform.LocalScale);
        Assert.Equal(LevelSelectionScales.Selected, screen.levelsAssault[4].Transform.LocalScale);
        Assert.True(rig.Engine.Log.Contains("2 6"));
    }

    [Fact]
    public void Best_stars_show_on_the_level_buttons_and_back_returns_to_the_chapter_list_then_the_menu()
    {
        var (rig, screen) = OpenLevels(GAME_MODE.Assault, 1, 3);
        using var _ = rig;
        rig.Engine.Prefs.SetInt(AppConstants.LevelStarsKey(2), 6);
        rig.Tap("OnChapter1Button");

        var face = screen.levelsAssault[1].Get<LevelItemsAssault>()!;
        Assert.Equal("6/8", face.StarsText!.Value);
        // Level 1 has no stored stars, so its text is hidden and does not read 0/8.
        Assert.False(screen.levelsAssault[0].Get<LevelItemsAssault>()!.StarsText!.SceneObject.IsSwitchedOn);

        // Back undoes one layer at a time: first the open chapter, then the whole screen.
        rig.Tap("OnBackButton");
        Assert.True(screen.ScreenObjects[0].IsSwitchedOn);
        rig.Tap("OnBackButton");
        Assert.Equal(SCREEN_NAME.MAIN_MENU, rig.UI.CurrentScreen);
    }

    [Fact]
    public void Impossible_stored_values_are_shown_and_acted_on_as_their_meaning_logged_once_and_left_stored()
    {
        using var rig = new MenuRig(engine =>
        {
            engine.Prefs.SetInt(AppConstants.IS_FIRST_TIME, 1);
            engine.Prefs.SetInt(AppConstants.TOTAL_STARS, -5);
            engine.Prefs.SetInt(AppConstants.LEVEL_Assault, -3);
            engine.Prefs.SetInt(AppConstants.LevelStarsKey(1), 99);
        });
        // Negative cash reads as 0. Below, progress of -3 counts as 1, so level 1 is open, and 99
        // stars show as the maximum of 8.
        Assert.Equal("0", rig.Engine.FindObjectOfType<UITopBar>()!.coins!.Value);
        rig.Tap("OnPlayButton");
        rig.Tap("OnAssaultMissionsButtons");
        rig.Tap("OnChapter1Button");
        var screen = rig.Screen<LevelSelection>(SCREEN_NAME.LEVEL_SELECTION);

        var first = screen.levelsAssault[0];
        Assert.False(first.GetChild(LevelButtonFace.LockChildIndex).IsSwitchedOn);
        Assert.Equal("8/8", first.Get<LevelItemsAssault>()!.StarsText!.Value);
        rig.Tap("OnLevelButtonAssault", "1");
        Assert.True(screen.playButton!.IsSwitchedOn);

        // Correction happens on reading only; showing the screens and picking a level must not
        // write the corrected values back.
        Assert.Equal((-5, -3, 99), (rig.Pref(AppConstants.TOTAL_STARS), rig.Pref(AppConstants.LEVEL_Assault), rig.Pref(AppConstants.LevelStarsKey(1))));
        // Each key is read more than once on the way here but may warn only once. The comma in the
        // search text ends the number, so a longer value starting with the same digits would not
        // match.
        foreach (var (key, held) in new[] { ("TOTAL_STARS", "-5"), ("LEVEL_Assault", "-3"), ("LEVEL_STARS1", "99") })
            Assert.Single(rig.Engine.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains($"'{key}' holds {held},", StringComparison.Ordinal));
    }
}
