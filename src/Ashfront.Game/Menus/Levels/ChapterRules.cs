namespace Ashfront.Game.Menus.Levels;

/// <summary>Chapters of 12 levels: where each begins, and when its lock mark shows and its button opens.</summary>
public static class ChapterRules
{
    public const int Count = 3;
    public const int LevelsPerChapter = 12;

    /// <summary>The first level of chapter k (1-based): 1, 13, 25.</summary>
    public static int FirstLevel(int chapter) => (chapter - 1) * LevelsPerChapter + 1;

    /// <summary>The lock mark of chapter 2 or 3 shows while the current mode's progress is below the chapter's first level.</summary>
    public static bool LockShown(int chapter, int progress) => progress < FirstLevel(chapter);

    /// <summary>Chapters 2 and 3 open as soon as either mode's progress reaches them.</summary>
    public static bool Opens(int chapter, int sniperProgress, int assaultProgress) =>
        sniperProgress > FirstLevel(chapter) - 1 || assaultProgress > FirstLevel(chapter) - 1;
}
