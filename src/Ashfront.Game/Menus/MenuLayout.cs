using System.Numerics;
using Ashfront.AdNetworks.Pelago;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using static Ashfront.Game.Presentation.UiAnchor;

namespace Ashfront.Game.Menus;

/// <summary>Pieces the menu screens share: the top bar with the wallet, overlays on a canvas of their own, cards and icons.</summary>
public static class MenuLayout
{
    public const int OverlaySortOrder = 10;
    public const float WalletInset = 340;

    /// <summary>The screen's top bar: its title on the left, the stored score and cash on the right.</summary>
    public static (UITopBar Bar, Text Title) TopBar(SceneObject screen, string title)
    {
        var bar = UiFactory.TopBar(screen, title);
        // Kept clear of the corner where the first network's banner shows.
        var topBar = Wallet(bar.SceneObject, Right, new Vector2(-WalletInset, 0));
        var titleText = bar.SceneObject.FindChild("Title")!.Get<Text>()!;
        return (topBar, titleText);
    }

    /// <summary>The score and cash pills side by side, kept fresh by the returned top bar.</summary>
    public static UITopBar Wallet(SceneObject parent, Vector2 anchor, Vector2 offset)
    {
        var wallet = UiFactory.Group(parent, "Wallet", anchor, new Vector2(2 * PillWidth + PillGap, 44), offset);
        var topBar = wallet.Add<UITopBar>();
        topBar.score = Counter(wallet, "Score", SpriteFactory.Star(), UiTheme.Text, Left);
        topBar.coins = Counter(wallet, "Coins", GameIcons.Coin(), UiTheme.Accent, Right);
        return topBar;
    }

    private const float PillWidth = 180;
    private const float PillGap = 14;

    /// <summary>A pill with an icon and a number, its value right-aligned so the digits line up.</summary>
    private static Text Counter(SceneObject parent, string name, Sprite icon, Color iconColor, Vector2 anchor)
    {
        var pill = UiFactory.Panel(parent, name, anchor, new Vector2(PillWidth, 44), color: UiTheme.PanelRaised);
        pill.CornerRadius = 22;
        Icon(pill.SceneObject, "Icon", icon, iconColor, Left, 28, new Vector2(10, 0));
        return UiFactory.Label(pill.SceneObject, "Value", "0", UiTheme.BodySize, Right, new Vector2(PillWidth - 60, 44), new Vector2(-18, 0),
            TextAlignment.Right, bold: true);
    }

    public static Image Icon(SceneObject parent, string name, Sprite sprite, Color color, Vector2 anchor, float size, Vector2 offset = default)
    {
        var image = UiFactory.Group(parent, name, anchor, new Vector2(size), offset).Add<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.TakesPointer = false;
        return image;
    }

    /// <summary>
    /// An inactive full-screen layer on a modal canvas of its own, dimming what lies beneath: while it is
    /// shown only its buttons take the pointer, the arrows and Escape.
    /// </summary>
    public static SceneObject Overlay(SceneObject parent, string name, int sortOrder = OverlaySortOrder)
    {
        var o = parent.Scene.CreateObject(name, parent, active: false);
        o.Add<UIRect>().Stretch();
        var canvas = o.Add<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Modal = true;
        var dim = o.Add<Image>();
        dim.Color = UiTheme.Backdrop;
        return o;
    }

    /// <summary>A card with an accent line along its top and a title.</summary>
    public static SceneObject Card(SceneObject parent, string name, string title, Vector2 size, Vector2 offset = default)
    {
        var card = UiFactory.Panel(parent, name, Center, size, offset).SceneObject;
        var accent = UiFactory.Group(card, "Accent", Top, new Vector2(size.X - 2 * UiTheme.Corner, 4)).Add<Image>();
        accent.Color = UiTheme.Accent;
        accent.TakesPointer = false;
        UiFactory.Label(card, "Title", title, UiTheme.HeadingSize, Top, new Vector2(size.X - 60, 50), new Vector2(0, 26), bold: true);
        return card;
    }

    /// <summary>
    /// Anchors a card shown over the main menu to the right edge, clear of the medium banner in the
    /// bottom-left corner: on a 16:9 canvas a card up to <see cref="WidestBesideMediumBanner"/> wide misses it.
    /// </summary>
    public static void ClearOfMediumBanner(SceneObject card)
    {
        var rect = card.Get<UIRect>()!;
        rect.Anchor(Right, rect.Size, new Vector2(-BannerGap, rect.Position.Y));
    }

    private const float BannerGap = 20;
    public static readonly float WidestBesideMediumBanner =
        Canvas.ReferenceWidth - PelagoAdSize.MediumRectangle.Width - 2 * BannerGap;

    /// <summary>A back button at the bottom left of a screen, pressed by Escape.</summary>
    public static Button BackButton(SceneObject parent, string handler, Action tap, string caption = "BACK") =>
        Back(UiFactory.Button(parent, "BackButton", caption, BottomLeft, new Vector2(UiTheme.Margin, -UiTheme.Margin), handler, tap,
            hotkey: Platform.Input.Key.Escape, primary: false, size: new Vector2(220, UiTheme.ButtonHeight)));

    public static Button Back(Button button)
    {
        button.IsBack = true;
        return button;
    }
}
