/*
 * Builds the level selection's object tree once and wires it to a LevelSelection, which runs it
 * afterwards. Build makes the chapter cards, then a container per mode with three chapter panels
 * of level buttons, then the play and back buttons. Everything past the chapter list starts
 * switched off and is shown by LevelSelection. That class and LevelButtonFace find objects by list
 * position, child index and object name, so the order of creation and the names used here are part
 * of how the screen works.
 */
using System.Globalization;
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Presentation;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Input;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using static Ashfront.Game.Presentation.UiAnchor;
using static Ashfront.Game.Menus.MenuLayout;

namespace Ashfront.Game.Menus.Levels;

/// <summary>The level selection: the chapter list, then a chapter's grid of 12 level buttons for the chosen mode.</summary>
public static class MenuLevelSelectionScreen
{
    private const int Columns = 6;
    private static readonly Vector2 ItemSize = new(160, 140);
    /// <summary>
    /// Centre-to-centre spacing. At LevelSelectionScales a normal item measures about 112 by 107
    /// and a selected one about 154 by 147, so a selected item still fits its 172 by 160 cell.
    /// </summary>
    private static readonly Vector2 ItemPitch = new(172, 160);
    private static readonly Platform.Mathematics.Color LockedPlate = Platform.Mathematics.Color.FromHex(0x141A22);

    /// <summary>The screen, and the two level grids the mode selection switches.</summary>
    public static (LevelSelection Screen, SceneObject LevelsSniper, SceneObject LevelsAssault) Build(SceneObject canvas)
    {
        var screen = Screens.Root<LevelSelection>(canvas, SCREEN_NAME.LEVEL_SELECTION);
        ScreenTransition.Add(screen.SceneObject);
        var root = screen.SceneObject;
        UiFactory.Backdrop(root);
        var (_, title) = TopBar(root, "MISSIONS");
        root.Add<ModeTitle>().Title = title;

        var chapters = UiFactory.Group(root, "Chapters", Center, new Vector2(1040, 420), new Vector2(0, 10));
        UiFactory.Label(chapters, "Heading", "CHOOSE A CHAPTER", UiTheme.BodySize, Top, new Vector2(600, 36), bold: true, color: UiTheme.TextMuted);
        Action[] chapterTaps = { screen.OnChapter1Button, screen.OnChapter2Button, screen.OnChapter3Button };
        for (int k = 1; k <= ChapterRules.Count; k++)
        {
            var lockMark = ChapterCard(chapters, k, chapterTaps[k - 1]);
            // Skipping chapter 1's null keeps the list at two entries, chapter 2 first, as
            // LevelSelection.OnActivated reads it.
            if (lockMark is not null) screen.ChaptersLocks.Add(lockMark);
        }

        var zombieContainer = UiFactory.Fill(root, "ZombieChapters");
        zombieContainer.Deactivate();
        var assaultContainer = UiFactory.Fill(root, "AssaultChapters");
        assaultContainer.Deactivate();
        var levelsSniper = UiFactory.Fill(zombieContainer, "LevelsSniper");
        var levelsAssault = UiFactory.Fill(assaultContainer, "LevelsAssault");
        // Chapters are built in ascending order because both item lists grow across them: entry n
        // − 1 has to be level n for LevelSelection to scale the right item. Chapter 2's first
        // item, level 13, lands at index 12.
        for (int k = 1; k <= ChapterRules.Count; k++)
        {
            screen.SniperChapters.Add(ChapterPanel(levelsSniper, k, assault: false, screen, screen.levelsSniper));
            screen.AssaultChapters.Add(ChapterPanel(levelsAssault, k, assault: true, screen, screen.levelsAssault));
        }
        // LevelSelection addresses these three by index, so the order has to stay list, zombie,
        // assault.
        screen.ScreenObjects.Add(chapters);
        screen.ScreenObjects.Add(zombieContainer);
        screen.ScreenObjects.Add(assaultContainer);

        var play = UiFactory.Button(root, "PlayButton", "PLAY", BottomRight, new Vector2(-UiTheme.Margin, -UiTheme.Margin),
            "OnPlayButton", screen.OnPlayButton, hotkey: Key.Enter, size: new Vector2(240, UiTheme.ButtonHeight));
        // Hidden until a reached level is tapped, so there is no play button before a choice.
        play.SceneObject.Deactivate();
        screen.playButton = play.SceneObject;
        BackButton(root, "OnBackButton", screen.OnBackButton);
        return (screen, levelsSniper, levelsAssault);
    }

    /// <summary>A chapter button; returns its lock mark (none for chapter 1).</summary>
    private static SceneObject? ChapterCard(SceneObject parent, int chapter, Action tap)
    {
        // Chapters 1, 2 and 3 sit at x −340, 0 and 340; cards 310 wide leave gaps of 30. The
        // chapter number also picks the digit key and the handler name.
        var o = UiFactory.CardButton(parent, "Chapter" + chapter, Center, new Vector2(310, 300), new Vector2((chapter - 2) * 340, 30),
            UiTheme.Panel, "OnChapter" + chapter + "Button", tap, Key.Digit0 + chapter).SceneObject;
        // Chapter 2 runs from 13 to 13 + 12 − 1 = 24.
        int first = ChapterRules.FirstLevel(chapter);
        int last = first + ChapterRules.LevelsPerChapter - 1;
        UiFactory.Label(o, "Number", chapter.ToString(CultureInfo.InvariantCulture), 96, Top, new Vector2(200, 110), new Vector2(0, 30),
            bold: true, color: UiTheme.Accent);
        UiFactory.Label(o, "Name", "CHAPTER " + chapter.ToString(CultureInfo.InvariantCulture), UiTheme.BodySize, Top,
            new Vector2(280, 34), new Vector2(0, 150), bold: true);
        UiFactory.Label(o, "Levels", "Levels " + first.ToString(CultureInfo.InvariantCulture) + " – " + last.ToString(CultureInfo.InvariantCulture),
            UiTheme.SmallSize, Top, new Vector2(280, 28), new Vector2(0, 190), color: UiTheme.TextMuted);
        UiFactory.KeyBadge(o, Key.Digit0 + chapter, Bottom, new Vector2(0, -18), primary: false);
        if (chapter == 1) return null;

        // The lock is a full cover over the finished card, so it repeats the chapter name at the
        // same place and puts the level to reach where the range stood.
        var lockMark = UiFactory.Fill(o, "Lock");
        var shade = lockMark.Add<Image>();
        shade.Color = LockedPlate;
        shade.CornerRadius = UiTheme.Corner;
        shade.OutlineWidth = 1.5f;
        shade.OutlineColor = UiTheme.PanelOutline;
        // Taps pass through the cover to the card, and the chapter's handler decides. That matters
        // when the mark shows but the chapter is open: with zombie progress 5 and assault progress
        // 13, chapter 2 looks locked in zombie mode yet opens.
        shade.TakesPointer = false;
        Icon(lockMark, "LockIcon", SpriteFactory.Lock(), UiTheme.TextMuted, Top, 64, new Vector2(0, 56));
        UiFactory.Label(lockMark, "Name", "CHAPTER " + chapter.ToString(CultureInfo.InvariantCulture), UiTheme.BodySize, Top,
            new Vector2(280, 34), new Vector2(0, 150), bold: true, color: UiTheme.TextMuted);
        UiFactory.Label(lockMark, "Hint", "Reach level " + first.ToString(CultureInfo.InvariantCulture), UiTheme.SmallSize, Top,
            new Vector2(280, 28), new Vector2(0, 190), color: UiTheme.TextMuted.WithAlpha(0.75f));
        return lockMark;
    }

    /// <summary>A chapter's panel: its 12 level items in two rows, each named by its level number.</summary>
    private static SceneObject ChapterPanel(SceneObject parent, int chapter, bool assault, LevelSelection screen, List<SceneObject> items)
    {
        var panel = UiFactory.Group(parent, "Chapter" + chapter, Center, new Vector2(Columns * ItemPitch.X, 2 * ItemPitch.Y + 60), new Vector2(0, 20));
        // Stays off until OpenChapter switches on the panel of the chosen chapter.
        panel.Deactivate();
        UiFactory.Label(panel, "Heading", "CHAPTER " + chapter.ToString(CultureInfo.InvariantCulture), UiTheme.BodySize, Top,
            new Vector2(600, 36), new Vector2(0, -10), bold: true, color: UiTheme.TextMuted);
        int first = ChapterRules.FirstLevel(chapter);
        for (int i = 0; i < ChapterRules.LevelsPerChapter; i++)
        {
            int level = first + i;
            // Centres six columns on the panel and moves both rows by 30. Integer division gives
            // the row: i = 7 is column 1, row 1, so x is (1 − 2.5) × 172 = −258 and y is 0.5 × 160
            // + 30 = 110.
            var offset = new Vector2((i % Columns - (Columns - 1) / 2f) * ItemPitch.X, (i / Columns - 0.5f) * ItemPitch.Y + 30);
            items.Add(LevelButton(panel, level, offset, assault, screen));
        }
        return panel;
    }

    /// <summary>
    /// Builds one level item: the button plate, a face with the number and its record, a lock cover
    /// over it, and last the component that keeps them up to date.
    /// </summary>
    private static SceneObject LevelButton(SceneObject panel, int level, Vector2 offset, bool assault, LevelSelection screen)
    {
        var number = level.ToString(CultureInfo.InvariantCulture);
        // Created inactive so that the item's component does not run half built: it parses the
        // level from this name, and needs the lock child and the record references in place. The
        // name must therefore stay a plain number.
        var o = panel.Scene.CreateObject(number, panel, active: false);
        o.Add<UIRect>().Anchor(Center, ItemSize, offset);
        o.Transform.LocalScale = LevelSelectionScales.Normal;
        var plate = o.Add<Image>();
        plate.Color = UiTheme.PanelRaised;
        plate.CornerRadius = 16;
        plate.OutlineWidth = 2;
        plate.OutlineColor = UiTheme.Accent.WithAlpha(0.55f);
        var button = UiFactory.TintedButton(o, plate);
        if (assault) button.OnTap("OnLevelButtonAssault", () => screen.OnLevelButtonAssault(level), number);
        else button.OnTap("OnLevelButton", () => screen.OnLevelButton(level), number);

        // The face has to be created before the lock, because LevelButtonFace looks for the lock
        // at child index 1.
        var face = UiFactory.Fill(o, "Face");
        UiFactory.Label(face, "Caption", "LEVEL", UiTheme.TinySize, Top, new Vector2(140, 22), new Vector2(0, 12), bold: true,
            color: UiTheme.TextMuted);
        UiFactory.Label(face, "Number", number, 52, Center, new Vector2(150, 64), new Vector2(0, -4), bold: true);
        // Stars and the cleared badge share the bottom of the face; ShowRecord switches on at most
        // one of them.
        var stars = UiFactory.Group(face, "Stars", Bottom, new Vector2(110, 30), new Vector2(0, -10));
        var icon = Icon(stars, "StarIcon", SpriteFactory.Star(), UiTheme.Accent, Left, 24, new Vector2(10, 0));
        var caption = UiFactory.Label(stars, "StarCount", "", UiTheme.SmallSize + 2, Right, new Vector2(70, 30), new Vector2(-8, 0),
            TextAlignment.Left, bold: true, color: UiTheme.Accent);
        var cleared = UiFactory.Panel(face, "Cleared", Bottom, new Vector2(118, 26), new Vector2(0, -12), UiTheme.Health.WithAlpha(0.18f));
        cleared.CornerRadius = 13;
        cleared.OutlineColor = UiTheme.Health.WithAlpha(0.7f);
        cleared.TakesPointer = false;
        Icon(cleared.SceneObject, "Tick", GameIcons.Tick(), UiTheme.Health, Left, 16, new Vector2(14, 0));
        UiFactory.Label(cleared.SceneObject, "Text", "CLEARED", UiTheme.TinySize, Center, new Vector2(90, 26), new Vector2(9, 0), bold: true,
            color: UiTheme.Health);
        cleared.SceneObject.Deactivate();

        // Opaque, so the number under it does not show through; the level's number sits small under the lock.
        var lockOverlay = UiFactory.Fill(o, "Lock");
        var shade = lockOverlay.Add<Image>();
        shade.Color = LockedPlate;
        shade.CornerRadius = 16;
        shade.OutlineWidth = 2;
        shade.OutlineColor = UiTheme.PanelOutline;
        // A tap on a locked level still reaches the button, whose handler then hides the play
        // button.
        shade.TakesPointer = false;
        Icon(lockOverlay, "LockIcon", SpriteFactory.Lock(), UiTheme.TextMuted.WithAlpha(0.8f), Center, 48, new Vector2(0, -12));
        UiFactory.Label(lockOverlay, "Number", number, UiTheme.SmallSize, Bottom, new Vector2(140, 30), new Vector2(0, -12), bold: true,
            color: UiTheme.TextMuted.WithAlpha(0.6f));

        // The component decides which stored progress drives the lock and whether stars are shown.
        LevelButtonFace item = assault ? o.Add<LevelItemsAssault>() : o.Add<LevelItem>();
        item.StarsText = caption;
        item.StarsIcon = icon.SceneObject;
        item.ClearedMark = cleared.SceneObject;
        // The chapter panel is still off at this point, so the item comes into view only when its
        // chapter is opened.
        o.Activate();
        return o;
    }
}
