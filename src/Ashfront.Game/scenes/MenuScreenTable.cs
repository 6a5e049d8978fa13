/*
 * Lists the screens that MenuSceneBuilder passes to Screens.BuildAll once the services and
 * backdrop exist. Every entry uses Screens.Plain with a heading, and its screen name appears
 * twice, as key and as argument, so both must change together.
 */
using Ashfront.Game.Core;

namespace Ashfront.Game.Scenes;

/// <summary>The menu scene's screens, in registration order. Each entry's builder makes that screen.</summary>
public static class MenuScreenTable
{
    public static IReadOnlyList<ScreenEntry> Entries { get; } = new ScreenEntry[]
    {
        new(SCREEN_NAME.MAIN_MENU, Screens.Plain(SCREEN_NAME.MAIN_MENU, "Ashfront")),
        new(SCREEN_NAME.MODE_SELECTION, Screens.Plain(SCREEN_NAME.MODE_SELECTION, "Choose a mode")),
        new(SCREEN_NAME.LEVEL_SELECTION, Screens.Plain(SCREEN_NAME.LEVEL_SELECTION, "Choose a level")),
        new(SCREEN_NAME.SELECTION_MENU, Screens.Plain(SCREEN_NAME.SELECTION_MENU, "Armory")),
        new(SCREEN_NAME.LOADING, Screens.Plain(SCREEN_NAME.LOADING, "Loading")),
        new(SCREEN_NAME.SETTINGS, Screens.Plain(SCREEN_NAME.SETTINGS, "Settings")),
    };
}
