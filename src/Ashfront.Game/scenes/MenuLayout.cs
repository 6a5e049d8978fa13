using System.Numerics;
using Ashfront.Game.Menus;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Scenes;

/// <summary>Pieces the menu screens share: the top bar with the wallet, overlays on a canvas of their own, cards and icons.</summary>
public static class MenuLayout
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    public const int OverlaySortOrder = 10;
    public const float WalletInset = 350;

    /// <summary>The screen's top bar: its title on the left, the stored score and cash on the right.</summary>
    public static (UITopBar Bar, Text Title) TopBar(SceneObject screen, string title)
    {
        var bar = UiFactory.TopBar(screen, title);
        var topBar = bar.SceneObject.AddComponent<UITopBar>();
        // Kept clear of the corner where the first network's banner shows.
        var wallet = UiFactory.Group(bar.SceneObject, "Wallet", Right, new Vector2(420, UiTheme.TopBarHeight), new Vector2(-WalletInset, 0));
        topBar.score = Counter(wallet, "Score", SpriteFactory.Star(), UiTheme.Text, new Vector2(-210, 0));
        topBar.coins = Counter(wallet, "Coins", SpriteFactory.Coin(), UiTheme.Accent, Vector2.Zero);
        var titleText = bar.SceneObject.FindChild("Title")!.GetComponent<Text>()!;
        return (topBar, titleText);
    }

    /// <summary>A pill with an icon and a number, anchored at the right of its parent.</summary>
    private static Text Counter(SceneObject parent, string name, Sprite icon, Color iconColor, Vector2 offset)
    {
        var pill = UiFactory.Panel(parent, name, Right, new Vector2(190, 44), offset, UiTheme.PanelRaised);
        pill.CornerRadius = 22;
        Icon(pill.SceneObject, "Icon", icon, iconColor, Left, 28, new Vector2(12, 0));
        return UiFactory.Label(pill.SceneObject, "Value", "0", UiTheme.BodySize, Center, new Vector2(130, 44), new Vector2(18, 0),
            bold: true);
    }

    public static Image Icon(SceneObject parent, string name, Sprite sprite, Color color, Vector2 anchor, float size, Vector2 offset = default)
    {
        var image = UiFactory.Group(parent, name, anchor, new Vector2(size), offset).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// An inactive full-screen layer on a modal canvas of its own, dimming what lies beneath: while it is
    /// shown only its buttons take the pointer, the arrows and Escape.
    /// </summary>
    public static SceneObject Overlay(SceneObject parent, string name, int sortOrder = OverlaySortOrder)
    {
        var o = parent.Scene.CreateObject(name, parent, active: false);
        o.AddComponent<UIRect>().Stretch();
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Modal = true;
        var dim = o.AddComponent<Image>();
        dim.Color = UiTheme.Backdrop;
        return o;
    }

    /// <summary>A card with an accent line along its top and a title.</summary>
    public static SceneObject Card(SceneObject parent, string name, string title, Vector2 size, Vector2 offset = default)
    {
        var card = UiFactory.Panel(parent, name, Center, size, offset).SceneObject;
        var accent = UiFactory.Group(card, "Accent", Top, new Vector2(size.X - 2 * UiTheme.Corner, 4)).AddComponent<Image>();
        accent.Color = UiTheme.Accent;
        accent.RaycastTarget = false;
        UiFactory.Label(card, "Title", title, UiTheme.HeadingSize, Top, new Vector2(size.X - 60, 50), new Vector2(0, 26), bold: true);
        return card;
    }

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
