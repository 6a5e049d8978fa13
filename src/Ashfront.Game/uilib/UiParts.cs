/*
 * Creates the scene objects the sample panels are made of, with one shared palette and set of
 * anchors. Element is the base step: it makes a child object with an anchored UIRect, and Box,
 * Label and Button add their visual components to it. TitledPanel combines boxes and a label, and
 * its returned image's SceneObject is the parent for the panel's content. Canvas and Gradient
 * stretch their objects instead of anchoring them. Nothing is kept here after a call, so the
 * caller owns what it gets back.
 */
using System.Numerics;
using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Veskor;

/// <summary>Small builders for the library's sample panels, in a dark slate and amber look.</summary>
internal static class UiParts
{
    public static readonly Color Panel = Color.FromHex(0x1C232E).WithAlpha(0.96f);
    public static readonly Color PanelRaised = Color.FromHex(0x27303D);
    public static readonly Color Outline = Color.FromHex(0x3A4554);
    public static readonly Color Accent = Color.FromHex(0xF59E0B);
    public static readonly Color Ink = Color.FromHex(0xF5F7FA);
    public static readonly Color Muted = Color.FromHex(0xA7B0BE);
    public static readonly Color OnAccent = Color.FromHex(0x17120A);
    public static readonly Color Track = new(1f, 1f, 1f, 0.14f);

    /// <summary>
    /// Anchors are fractions of the parent, with y running downward: 0 is the top edge and 1 the
    /// bottom. A positive y offset therefore moves an element down, and elements anchored to the
    /// bottom need a negative one to move up.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);

    public static SceneObject Canvas(Scene scene, string name, int sortOrder)
    {
        // Created inactive and switched on only after the canvas, its sort order and its rectangle
        // are set, so it never goes live half configured.
        var o = scene.CreateObject(name, null, active: false);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        o.AddComponent<UIRect>().Stretch();
        o.SetActive(true);
        return o;
    }

    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default, bool active = true)
    {
        var o = parent.Scene.CreateObject(name, parent, active);
        o.AddComponent<UIRect>().Anchor(anchor, size, offset);
        return o;
    }

    public static Image Box(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color color, float corner = 14f)
    {
        var image = Element(parent, name, anchor, size, offset).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = corner;
        return image;
    }

    /// <summary>A rounded, outlined panel with a bold title along its top.</summary>
    public static Image TitledPanel(SceneObject root, string title, Vector2 size)
    {
        var panel = Box(root, "Panel", Center, size, Vector2.Zero, Panel, 18f);
        panel.OutlineWidth = 2f;
        panel.OutlineColor = Outline;
        // The stripe is 36 narrower than the panel, 18 on each side, which equals the corner
        // radius and keeps it clear of the rounded corners. Its offset of 70 is where the title's
        // box ends: 14 down plus 56 high.
        var stripe = Box(panel.SceneObject, "Accent", Top, new Vector2(size.X - 36, 4), new Vector2(0, 70), Accent, 2f);
        stripe.RaycastTarget = false;
        Label(panel.SceneObject, "Title", title, 34f, Top, new Vector2(size.X - 48, 56), new Vector2(0, 14), bold: true);
        return panel;
    }

    public static Text Label(SceneObject parent, string name, string value, float size, Vector2 anchor, Vector2 box,
        Vector2 offset = default, bool bold = false, Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var text = Element(parent, name, anchor, box, offset).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = bold;
        // A Color cannot be written as a constant default value, so the parameter is nullable and
        // null stands for Ink.
        text.Color = color ?? Ink;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A pill button with its caption and the key that presses it; the owner binds its tap.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size,
        Key hotkey, bool primary = true)
    {
        var o = Element(parent, name, anchor, size, offset);
        var image = o.AddComponent<Image>();
        image.Color = primary ? Accent : PanelRaised;
        // Half the height rounds the ends fully: a button 58 high gets a radius of 29.
        image.CornerRadius = size.Y * 0.5f;
        if (!primary)
        {
            image.OutlineWidth = 1.5f;
            image.OutlineColor = Outline;
        }
        var button = o.AddComponent<Button>();
        button.Target = image;
        button.Hotkey = hotkey;
        // The key is written after the caption, as in "Close  [Esc]"; with Key.None the caption
        // stands alone.
        var label = hotkey == Key.None ? caption : caption + "  [" + KeyName(hotkey) + "]";
        Label(o, "Caption", label, 22f, Center, size - new Vector2(20, 0), bold: true, color: primary ? OnAccent : Ink);
        return button;
    }

    /// <summary>A full-size image under <paramref name="parent"/> showing a top-to-bottom gradient.</summary>
    public static Image Gradient(SceneObject parent, string name, Color top, Color bottom)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.AddComponent<UIRect>().Stretch();
        var image = o.AddComponent<Image>();
        image.Sprite = GradientSprite(name, top, bottom);
        image.RaycastTarget = false;
        return image;
    }

    private static Sprite GradientSprite(string name, Color top, Color bottom)
    {
        // The texture is one pixel wide and 256 high, four bytes to a pixel. That is enough
        // because the colour changes only from row to row and the stretched image spreads each row
        // sideways.
        const int height = 256;
        var rgba = new byte[height * 4];
        for (int y = 0; y < height; y++)
        {
            // Dividing by height - 1 makes row 0 exactly the top colour and row 255 exactly the
            // bottom one.
            var c = Color.Lerp(top, bottom, y / (height - 1f));
            rgba[y * 4] = ToByte(c.R);
            rgba[y * 4 + 1] = ToByte(c.G);
            rgba[y * 4 + 2] = ToByte(c.B);
            rgba[y * 4 + 3] = ToByte(c.A);
        }
        return new Sprite("gradient-" + name, new TextureAsset("gradient-" + name, 1, height, rgba));
    }

    /// <summary>
    /// Rounds to the nearest step, so 0.14 becomes 36, and clamps before the cast so that a channel
    /// outside 0 to 1 cannot wrap round.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    private static string KeyName(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        _ => key.ToString(),
    };
}
