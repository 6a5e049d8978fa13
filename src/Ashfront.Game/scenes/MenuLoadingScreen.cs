/*
 * Lays out the loading screen on a given canvas and returns its LoadingScreen component. Build
 * creates the widgets and hands the two that change to their owners: the title label to ModeTitle
 * and the progress bar to the screen. Progress itself is not set here.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Menus;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using static Ashfront.Game.Scenes.MenuLayout;

namespace Ashfront.Game.Scenes;

/// <summary>The loading screen: the mode's name and a bar that follows the level scene's true build progress.</summary>
public static class MenuLoadingScreen
{
    public static LoadingScreen Build(SceneObject canvas)
    {
        var screen = Screens.Root<LoadingScreen>(canvas, SCREEN_NAME.LOADING);
        var root = screen.SceneObject;
        var shade = UiFactory.Backdrop(root);
        // An alpha of 0.94 lets only 6% of what lies behind show through.
        shade.Color = new Color(0.03f, 0.04f, 0.06f, 0.94f);
        var title = UiFactory.Label(root, "Title", "", UiTheme.TitleSize, Center, new Vector2(900, 70), new Vector2(0, -60), bold: true);
        // The label is created with empty text, so the heading stays blank until something fills
        // it; this assignment gives ModeTitle the label.
        root.AddComponent<ModeTitle>().Title = title;
        UiFactory.Label(root, "Line", "DEPLOYING", UiTheme.SmallSize, Center, new Vector2(600, 30), new Vector2(0, -6),
            bold: true, color: UiTheme.Accent);
        // Needed by code that moves the bar through the screen component, as the bar is not
        // otherwise returned.
        screen.loadingBar = UiFactory.ProgressBar(root, "LoadingBar", Center, new Vector2(640, 14), new Vector2(0, 40));
        UiFactory.Label(root, "Tip", "Tip: aim for the head. Every kill counts toward the wave.", UiTheme.SmallSize, Bottom,
            new Vector2(900, 30), new Vector2(0, -48), color: UiTheme.TextMuted);
        return screen;
    }
}
