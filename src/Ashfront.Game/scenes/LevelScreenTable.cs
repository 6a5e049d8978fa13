/*
 * Lists the screens that LevelSceneBuilder passes to Screens.BuildAll. Each entry names its screen
 * twice, as key and as argument to Screens.Plain, and the two must match; the gameplay screen has
 * an empty heading.
 */
using Ashfront.Game.Core;

namespace Ashfront.Game.Scenes;

/// <summary>The screens every level scene registers, in order.</summary>
public static class LevelScreenTable
{
    public static IReadOnlyList<ScreenEntry> Entries { get; } = new ScreenEntry[]
    {
        new(SCREEN_NAME.GAME_PLAY, Screens.Plain(SCREEN_NAME.GAME_PLAY, "")),
        new(SCREEN_NAME.PAUSE, Screens.Plain(SCREEN_NAME.PAUSE, "Paused")),
        new(SCREEN_NAME.GAME_OVER, Screens.Plain(SCREEN_NAME.GAME_OVER, "Mission failed")),
        new(SCREEN_NAME.LEVEL_COMPLETE, Screens.Plain(SCREEN_NAME.LEVEL_COMPLETE, "Mission complete")),
    };
}
