/*
 * Builds the panel's object tree once and hands its value texts to a StatsScreen, which fills them
 * whenever it is activated. Build lays out three columns from the top down: Heading returns the y
 * for the first row under it, and Row moves that y on by one step, so the order of calls is the
 * order on screen. The texts start empty, and the lists of them must be filled in the order
 * StatsScreen.Refresh reads them, because it pairs them with keys by position.
 */
using System.Globalization;
using System.Numerics;
using Ashfront.Game.Core.Stats;
using Ashfront.Game.Levels;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using static Ashfront.Game.Menus.MenuLayout;
using static Ashfront.Game.Presentation.UiAnchor;

namespace Ashfront.Game.Menus.Stats;

/// <summary>
/// The STATS panel over the main menu: the record and the levels cleared, the kills by weapon, the kills by enemy
/// and each assault level's best time, in three columns on one card beside the medium banner.
/// </summary>
public static class MenuStatsPanel
{
    public const string Name = "Stats";
    /// <summary>
    /// Three columns and the gaps before them take 3 × (280 + 22) = 906 of the 940 width; a wider
    /// column or gap has to fit in the 34 left.
    /// </summary>
    private static readonly Vector2 CardSize = new(940, 600);
    private const float ColumnWidth = 280;
    private const float ColumnGap = 22;
    /// <summary>
    /// Distance from the card's top to the columns, which leaves room for the title; Column takes
    /// it off the card height, so a column is 600 - 96 = 504 high.
    /// </summary>
    private const float Top0 = 96;
    private const float HeadingHeight = 30;
    private const float RowStep = 28;
    private const float TimeStep = 19;

    public static StatsScreen Build(SceneObject canvas)
    {
        var root = Overlay(canvas, Name);
        var screen = root.Add<StatsScreen>();
        // With a transition set, the back button hides the panel through it; without one
        // StatsScreen deactivates the object at once.
        screen.Transition = ScreenTransition.Add(root);
        var card = Card(root, "Card", "STATS", CardSize);
        ClearOfMediumBanner(card);

        var record = Column(card, "Record", 0);
        float y = Heading(record, "RECORD", 0);
        screen.PlayTime = Row(record, "PLAY TIME", ref y);
        screen.Kills = Row(record, "KILLS", ref y);
        screen.Accuracy = Row(record, "ACCURACY", ref y);
        screen.Headshots = Row(record, "HEAD SHOTS", ref y);
        screen.Deaths = Row(record, "DEATHS", ref y);
        screen.Revives = Row(record, "REVIVES", ref y);
        screen.BestWave = Row(record, "BEST SURVIVAL WAVE", ref y);
        // The extra 14 separates the two blocks: the first heading ends at 34, seven rows of 28
        // bring y to 230, and this heading starts at 244.
        y = Heading(record, "LEVELS CLEARED BY CHAPTER", y + 14);
        screen.ZombieCleared = Row(record, "ZOMBIE", ref y);
        screen.AssaultCleared = Row(record, "ASSAULT", ref y);
        UiFactory.Label(record, "OutOf", "of " + MissionLevels.LevelsPerChapter.ToString(CultureInfo.InvariantCulture) + " in each chapter",
            UiTheme.TinySize, UiAnchor.TopLeft, new Vector2(ColumnWidth, 20), new Vector2(0, y), TextAlignment.Right, color: UiTheme.TextMuted);

        var weapons = Column(card, "ByWeapon", 1);
        y = Heading(weapons, "KILLS BY WEAPON", 0);
        // Added in the order of Sources, since Refresh writes the count of source i into text i;
        // sorting the rows here alone would put counts beside the wrong weapon.
        foreach (var source in PlayStatKeys.Sources) screen.KillsWith.Add(Row(weapons, source.ToUpperInvariant(), ref y));

        var enemies = Column(card, "ByEnemy", 2);
        y = Heading(enemies, "KILLS BY ENEMY", 0);
        foreach (var kind in PlayStatKeys.Kinds) screen.KillsOf.Add(Row(enemies, kind.ToUpperInvariant(), ref y));
        y = Heading(enemies, "ASSAULT BEST TIMES", y + 14);
        BestTimes(enemies, screen, y);

        // Escape triggers the same handler as a click.
        Back(UiFactory.Button(card, "BackButton", "BACK", Bottom, new Vector2(0, -26), "OnStatsBackButton", screen.OnStatsBackButton,
            hotkey: Key.Escape, primary: false, size: new Vector2(240, 60)));
        return screen;
    }

    /// <summary>
    /// Index counts from 0 at the left: column 1 starts at 22 + 302 = 324 and column 2 at 626.
    /// </summary>
    private static SceneObject Column(SceneObject card, string name, int index) =>
        UiFactory.Group(card, name, UiAnchor.TopLeft, new Vector2(ColumnWidth, CardSize.Y - Top0),
            new Vector2(ColumnGap + index * (ColumnWidth + ColumnGap), Top0));

    /// <summary>An accent heading with a rule under it; returns where the first row goes.</summary>
    private static float Heading(SceneObject column, string caption, float y)
    {
        UiFactory.Label(column, caption, caption, UiTheme.SmallSize, UiAnchor.TopLeft, new Vector2(ColumnWidth, 24), new Vector2(0, y),
            TextAlignment.Left, bold: true, color: UiTheme.Accent);
        var rule = UiFactory.Group(column, caption + "Rule", UiAnchor.TopLeft, new Vector2(ColumnWidth, 2), new Vector2(0, y + 25)).Add<Image>();
        rule.Color = UiTheme.PanelOutline;
        rule.TakesPointer = false;
        // The rule covers y + 25 to y + 27, so rows starting at y + 34 clear it by 7.
        return y + HeadingHeight + 4;
    }

    /// <summary>A name on the left and its value on the right; the value's box takes the widest count the store can hold.</summary>
    private static Text Row(SceneObject column, string caption, ref float y)
    {
        UiFactory.Label(column, caption, caption, UiTheme.TinySize, UiAnchor.TopLeft, new Vector2(ColumnWidth - 140, RowStep), new Vector2(0, y),
            TextAlignment.Left, color: UiTheme.TextMuted);
        var value = UiFactory.Label(column, caption + "Value", "", UiTheme.SmallSize, UiAnchor.TopRight, new Vector2(150, RowStep),
            new Vector2(0, y), TextAlignment.Right, bold: true);
        // Moves the caller's y down, so the next Row call lands below this one without further
        // sums.
        y += RowStep;
        return value;
    }

    /// <summary>Each assault level's best time, a column per chapter.</summary>
    private static void BestTimes(SceneObject column, StatsScreen screen, float top)
    {
        float cellWidth = ColumnWidth / MissionLevels.Chapters;
        for (int level = 1; level <= PlayStatKeys.AssaultLevels; level++)
        {
            // Levels count from 1, so one is taken off before dividing: were there 20 levels to a
            // chapter, level 21 would give chapter 1, row 0, the top of the second column.
            int chapter = (level - 1) / MissionLevels.LevelsPerChapter;
            int row = (level - 1) % MissionLevels.LevelsPerChapter;
            var at = new Vector2(chapter * cellWidth, top + row * TimeStep);
            var name = level.ToString(CultureInfo.InvariantCulture);
            UiFactory.Label(column, "Level" + name, name, UiTheme.TinySize - 2, UiAnchor.TopLeft, new Vector2(24, TimeStep), at,
                TextAlignment.Right, color: UiTheme.TextMuted);
            // Levels are added in rising order, which puts level n at index n - 1 as Refresh
            // expects. The time starts 30 in, past the 24-wide number, and ends 4 short of the
            // next cell.
            screen.AssaultBest.Add(UiFactory.Label(column, "Best" + name, "", UiTheme.TinySize - 1, UiAnchor.TopLeft, new Vector2(cellWidth - 34, TimeStep),
                at + new Vector2(30, 0), TextAlignment.Left));
        }
    }
}
