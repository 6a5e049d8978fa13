/*
 * Assembles the rating dialog and wires it to a RateUS component on its root. Build creates the
 * closed root, the panel and its labels, then calls StarButton once per star and hands the
 * returned yellow stars to RateUS, which lights them on a tap. The thank-you label is passed on in
 * the same way, so RateUS can show both without searching the scene.
 */
using System.Numerics;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Fx;

/// <summary>
/// Builds the rate-us dialog under a canvas: five star buttons tapping "Rate1" to "Rate5" (keys 1 to 5),
/// each with its hidden yellow star, a hidden thank-you, and a close button that Escape presses. The dialog
/// is built closed; activate it to open.
/// </summary>
public static class RateUsDialogBuilder
{
    public const string DialogName = "RateUsDialog";
    private const float StarSize = 72f;
    private const float StarGap = 88f;
    private static readonly Color StarYellow = Color.FromHex(0xFACC15);
    private static readonly Color StarEmpty = new(1f, 1f, 1f, 0.28f);

    public static RateUS Build(SceneObject canvas, string? storeUrl)
    {
        // The root is created inactive, which keeps the dialog closed while its parts are added.
        // RateUS sits on this object because it closes the dialog by deactivating its own object.
        var root = canvas.Scene.CreateObject(DialogName, canvas, active: false);
        root.Add<UIRect>().Stretch();
        UiFactory.Backdrop(root);
        var rate = root.Add<RateUS>();
        rate.StoreUrl = storeUrl;

        var panel = UiFactory.Panel(root, "Panel", new Vector2(0.5f, 0.5f), new Vector2(600, 360)).SceneObject;
        UiFactory.Label(panel, "Title", "Enjoying Ashfront?", UiTheme.HeadingSize, new Vector2(0.5f, 0), new Vector2(540, 50),
            new Vector2(0, 28), bold: true);
        UiFactory.Label(panel, "Prompt", "Tap a star to rate the game", UiTheme.BodySize, new Vector2(0.5f, 0), new Vector2(540, 34),
            new Vector2(0, 84), color: UiTheme.TextMuted);

        // The order must match the star positions: taps[0] is Rate1 and lights stars[0], taps[4]
        // is Rate5 and lights all five.
        Action[] taps = { rate.Rate1, rate.Rate2, rate.Rate3, rate.Rate4, rate.Rate5 };
        var stars = new SceneObject?[5];
        for (int i = 0; i < 5; i++)
            stars[i] = StarButton(panel, i, taps[i]);
        rate.YellowStars = stars;

        UiFactory.Button(panel, "CloseButton", "×", new Vector2(1, 0), new Vector2(-16, 16), "OnCloseButton", rate.OnCloseButton,
            primary: false, size: new Vector2(52, 52)).IsBack = true;

        var thanks = UiFactory.Label(panel, "ThankYou", "Thank you!", UiTheme.HeadingSize, new Vector2(0.5f, 1), new Vector2(540, 50),
            new Vector2(0, -40), bold: true, color: UiTheme.Accent).SceneObject;
        thanks.Deactivate();
        rate.ThankYou = thanks;
        return rate;
    }

    /// <summary>A grey star button; returns its yellow star, hidden until a rating lights it.</summary>
    private static SceneObject StarButton(SceneObject panel, int index, Action tap)
    {
        int number = index + 1;
        // Centres the row on the middle star: indexes 0 to 4 give x offsets of -176, -88, 0, 88
        // and 176. With stars 72 wide, that leaves 16 between neighbours.
        var offset = new Vector2((index - 2) * StarGap, 10);
        var o = UiFactory.Group(panel, "Star" + number, new Vector2(0.5f, 0.5f), new Vector2(StarSize), offset);
        var empty = o.Add<Image>();
        empty.Sprite = SpriteFactory.Star(filled: true);
        empty.Color = StarEmpty;
        // Adding the index to Digit1 relies on the digit keys having consecutive values, so index
        // 4 gives the key for 5.
        UiFactory.TintedButton(o, empty, Key.Digit1 + index).OnTap("Rate" + number, tap);
        var lit = UiFactory.Fill(o, "YellowStar").Add<Image>();
        lit.Sprite = SpriteFactory.Star(filled: true);
        lit.Color = StarYellow;
        // The yellow star fills the button's area, so it must let the pointer through for the
        // button to stay tappable once lit.
        lit.TakesPointer = false;
        lit.SceneObject.Deactivate();
        return lit.SceneObject;
    }
}
