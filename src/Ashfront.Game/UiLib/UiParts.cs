using System.Numerics;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using static Ashfront.Game.Presentation.UiAnchor;

namespace Veskor;

/// <summary>Small builders for the library's sample panels, in the game's own look.</summary>
internal static class UiParts
{
    // Opaque, so a widget stacked over another reads as a card on top rather than a blend of both.
    public static readonly Color Panel = UiTheme.Panel.WithAlpha(1f);
    public static readonly Color Inset = Color.FromHex(0x141A23);

    /// <summary>Where a titled panel's content starts, below its title and rule.</summary>
    public const float ContentTop = 104f;

    public static SceneObject Canvas(Scene scene, string name, int sortOrder) => UiFactory.Canvas(scene, name, sortOrder);

    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default, bool active = true)
    {
        var o = parent.Scene.CreateObject(name, parent, active);
        o.Add<UIRect>().Anchor(anchor, size, offset);
        return o;
    }

    /// <summary>A rounded fill that only decorates: the pointer passes through it.</summary>
    public static Image Box(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color color, float corner = UiTheme.Corner)
    {
        var image = Element(parent, name, anchor, size, offset).Add<Image>();
        image.Color = color;
        image.CornerRadius = corner;
        image.TakesPointer = false;
        return image;
    }

    /// <summary>
    /// A card with a soft shadow, its title along the top and a short accent rule under it. The card itself
    /// takes the pointer, so a tap on it never reaches what lies beneath.
    /// </summary>
    public static Image TitledPanel(SceneObject root, string title, Vector2 size, string? subtitle = null)
    {
        Shadow(root, size);
        var panel = Box(root, "Panel", Center, size, Vector2.Zero, Panel, 18f);
        panel.TakesPointer = true;
        panel.OutlineWidth = 1.5f;
        panel.OutlineColor = UiTheme.PanelOutline;
        Label(panel.SceneObject, "Title", title, UiTheme.HeadingSize, Top, new Vector2(size.X - 48, 48), new Vector2(0, 22), bold: true);
        Box(panel.SceneObject, "Accent", Top, new Vector2(56, 4), new Vector2(0, 74), UiTheme.Accent, 2f);
        if (subtitle is not null)
            Label(panel.SceneObject, "Subtitle", subtitle, UiTheme.SmallSize, Top, new Vector2(size.X - 48, 28), new Vector2(0, 86), color: UiTheme.TextMuted);
        return panel;
    }

    /// <summary>Layers of translucent black, wider and fainter outwards, dropped a little below the card.</summary>
    private static void Shadow(SceneObject root, Vector2 size)
    {
        Box(root, "ShadowFar", Center, size + new Vector2(36, 36), new Vector2(0, 14), new Color(0, 0, 0, 0.10f), 36f);
        Box(root, "ShadowMid", Center, size + new Vector2(18, 18), new Vector2(0, 9), new Color(0, 0, 0, 0.16f), 27f);
        Box(root, "ShadowNear", Center, size + new Vector2(6, 6), new Vector2(0, 4), new Color(0, 0, 0, 0.24f), 21f);
    }

    public static Text Label(SceneObject parent, string name, string value, float size, Vector2 anchor, Vector2 box,
        Vector2 offset = default, bool bold = false, Color? color = null, TextAlignment alignment = TextAlignment.Center) =>
        UiFactory.Label(parent, name, value, size, anchor, box, offset, alignment, bold, color);

    /// <summary>A pill button in the game's look, its key on a badge at its left; the owner binds its tap.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size,
        Key hotkey, bool primary = true) =>
        UiFactory.PillButton(parent, name, caption, anchor, offset, size, hotkey, primary);

    /// <summary>A full-size image under <paramref name="parent"/> showing a top-to-bottom gradient.</summary>
    public static Image Gradient(SceneObject parent, string name, Color top, Color bottom)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.Add<UIRect>().Stretch();
        var image = o.Add<Image>();
        image.Sprite = GradientSprite(name, top, bottom);
        image.TakesPointer = false;
        return image;
    }

    private static Sprite GradientSprite(string name, Color top, Color bottom)
    {
        const int height = 256;
        var rgba = new byte[height * 4];
        for (int y = 0; y < height; y++)
        {
            var c = Color.Lerp(top, bottom, y / (height - 1f));
            rgba[y * 4] = ToByte(c.R);
            rgba[y * 4 + 1] = ToByte(c.G);
            rgba[y * 4 + 2] = ToByte(c.B);
            rgba[y * 4 + 3] = ToByte(c.A);
        }
        return new Sprite("gradient-" + name, new TextureAsset("gradient-" + name, 1, height, rgba));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
