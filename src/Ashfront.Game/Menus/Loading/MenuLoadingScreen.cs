/*
 * Builds the loading screen under the menu canvas and returns its LoadingScreen component, which
 * does the loading and redraws the bar each frame. Build lays out a backdrop, a band with two
 * accent edges, and the captions, then hands the bar and the percentage label to that component.
 * The title label starts empty and goes to a ModeTitle on the same root.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Presentation;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using static Ashfront.Game.Presentation.UiAnchor;

namespace Ashfront.Game.Menus.Loading;

/// <summary>The loading screen: the mode's name and a bar that follows the level scene's true build progress.</summary>
public static class MenuLoadingScreen
{
    public static LoadingScreen Build(SceneObject canvas)
    {
        var screen = Screens.Root<LoadingScreen>(canvas, SCREEN_NAME.LOADING);
        var root = screen.SceneObject;
        var shade = UiFactory.Backdrop(root);
        shade.Color = new Color(0.03f, 0.04f, 0.06f, 0.86f);
        var band = UiFactory.Group(root, "Band", Center, new Vector2(0, 250), new Vector2(0, -10));
        var bandRect = band.Get<UIRect>()!;
        // The group is made with width 0; anchoring it from 0 to 1 across is what stretches the
        // band over the whole root, still centred on mid-height.
        bandRect.AnchorMin = new Vector2(0, 0.5f);
        bandRect.AnchorMax = new Vector2(1, 0.5f);
        var plate = band.Add<Image>();
        plate.Color = UiTheme.Panel.WithAlpha(0.9f);
        plate.TakesPointer = false;
        Edge(band, 0);
        Edge(band, 1);

        UiFactory.Label(band, "Line", "DEPLOYING", UiTheme.SmallSize, Top, new Vector2(600, 30), new Vector2(0, 34),
            bold: true, color: UiTheme.Accent);
        var title = UiFactory.Label(band, "Title", "", UiTheme.TitleSize, Top, new Vector2(900, 70), new Vector2(0, 66), bold: true, shadow: true);
        root.Add<ModeTitle>().Title = title;
        // Bar and percentage sit side by side: 640 wide centred at -30 ends at 290, where the 70
        // wide label centred at 325 begins. Change one and the other must follow.
        screen.loadingBar = UiFactory.ProgressBar(band, "LoadingBar", Top, new Vector2(640, 14), new Vector2(-30, 170));
        screen.PercentText = UiFactory.Label(band, "Percent", "", UiTheme.SmallSize, Top, new Vector2(70, 30), new Vector2(325, 162),
            TextAlignment.Right, bold: true, color: UiTheme.Text);
        UiFactory.Label(root, "Tip", "Tip: aim for the head. Every kill counts toward the wave.", UiTheme.SmallSize, Bottom,
            new Vector2(900, 30), new Vector2(0, -96), color: UiTheme.TextMuted);
        return screen;
    }

    private static void Edge(SceneObject band, float y)
    {
        // The y value is both the anchor height and the choice of edge: 0 gives the top line at
        // full strength, 1 the bottom line at half.
        var edge = UiFactory.Group(band, y == 0 ? "EdgeTop" : "EdgeBottom", new Vector2(0.5f, y), new Vector2(0, 3)).Add<Image>();
        edge.Rect.AnchorMin = new Vector2(0, y);
        edge.Rect.AnchorMax = new Vector2(1, y);
        edge.Color = UiTheme.Accent.WithAlpha(y == 0 ? 1f : 0.5f);
        edge.TakesPointer = false;
    }
}
