using System.Numerics;
using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Presentation;

/// <summary>Builds the game's UI pieces in its one look. Every piece is a named object under its parent.</summary>
public static class UiFactory
{
    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var o = scene.CreateObject(name, null, active: false);
        o.Add<Canvas>().SortOrder = sortOrder;
        o.Add<UIRect>().Stretch();
        o.Activate();
        return o;
    }

    /// <summary>An empty element: a rectangle to lay children out in.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.Add<UIRect>().Anchor(anchor, size, offset);
        return o;
    }

    /// <summary>An element stretched over its parent, inset by <paramref name="inset"/>.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float inset = 0)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.Add<UIRect>().Stretch(inset);
        return o;
    }

    public static Image Panel(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default, Color? color = null)
    {
        var o = Group(parent, name, anchor, size, offset);
        var image = o.Add<Image>();
        image.Color = color ?? UiTheme.Panel;
        image.CornerRadius = UiTheme.Corner;
        image.OutlineWidth = 1.5f;
        image.OutlineColor = UiTheme.PanelOutline;
        return image;
    }

    /// <summary>A full-screen dimming layer that also catches taps meant for the view behind it.</summary>
    public static Image Backdrop(SceneObject parent, string name = "Backdrop")
    {
        var o = Fill(parent, name);
        var image = o.Add<Image>();
        image.Color = UiTheme.Backdrop;
        return image;
    }

    public static Text Label(SceneObject parent, string name, string value, float size, Vector2 anchor, Vector2 box,
        Vector2 offset = default, TextAlignment alignment = TextAlignment.Center, bool bold = false, Color? color = null, bool shadow = false)
    {
        var o = Group(parent, name, anchor, box, offset);
        var text = o.Add<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = alignment;
        text.Bold = bold;
        text.Color = color ?? UiTheme.Text;
        text.Shadow = shadow;
        return text;
    }

    /// <summary>A label over the 3D view: shadowed so it reads on any background.</summary>
    public static Text HudLabel(SceneObject parent, string name, string value, float size, Vector2 anchor, Vector2 box,
        Vector2 offset = default, TextAlignment alignment = TextAlignment.Center, bool bold = true, Color? color = null) =>
        Label(parent, name, value, size, anchor, box, offset, alignment, bold, color, shadow: true);

    /// <summary>A rounded button with a caption, hover and press tints, and the key that presses it shown on a badge.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 offset,
        string handler, Action onTap, string? argument = null, Key hotkey = Key.None, bool primary = true, Vector2? size = null) =>
        PillButton(parent, name, caption, anchor, offset, size ?? new Vector2(UiTheme.ButtonWidth, UiTheme.ButtonHeight), hotkey, primary)
            .OnTap(handler, onTap, argument);

    /// <summary>The rounded caption button with its key badge, its tap left for the owner to bind.</summary>
    public static Button PillButton(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size,
        Key hotkey, bool primary)
    {
        var o = Group(parent, name, anchor, size, offset);
        var image = o.Add<Image>();
        image.Color = primary ? UiTheme.Accent : UiTheme.PanelRaised;
        image.CornerRadius = size.Y * 0.5f;
        if (!primary)
        {
            image.OutlineWidth = 1.5f;
            image.OutlineColor = UiTheme.PanelOutline;
        }
        var button = TintedButton(o, image, hotkey);
        var captionBox = new Vector2(size.X - (hotkey == Key.None ? 24 : 72), size.Y);
        Label(o, "Caption", caption, UiTheme.BodySize, new Vector2(0.5f, 0.5f), captionBox,
            new Vector2(hotkey == Key.None ? 0 : 20, 0), bold: true, color: primary ? UiTheme.TextOnAccent : UiTheme.Text);
        if (hotkey != Key.None) KeyBadge(o, hotkey, new Vector2(0, 0.5f), new Vector2(14, 0), primary);
        return button;
    }

    /// <summary>A round button for the HUD: an icon glyph over a translucent plate, with its key badge.</summary>
    public static Button IconButton(SceneObject parent, string name, string glyph, Vector2 anchor, Vector2 offset,
        string handler, Action onTap, Key hotkey = Key.None, float size = UiTheme.IconButtonSize, Color? color = null)
    {
        var button = RoundButton(parent, name, anchor, offset, size, color ?? UiTheme.HudPlate, handler, onTap, hotkey);
        var o = button.SceneObject;
        HudLabel(o, "Glyph", glyph, size * 0.34f, new Vector2(0.5f, 0.5f), new Vector2(size, size * 0.5f));
        if (hotkey != Key.None) KeyBadge(o, hotkey, new Vector2(1, 0), new Vector2(6, -6), primary: false);
        return button;
    }

    /// <summary>The bare round HUD button: a plate with an accent rim, tints, hotkey and tap; the caller adds what it shows.</summary>
    public static Button RoundButton(SceneObject parent, string name, Vector2 anchor, Vector2 offset, float size, Color plate,
        string handler, Action onTap, Key hotkey)
    {
        var o = Group(parent, name, anchor, new Vector2(size), offset);
        var image = o.Add<Image>();
        image.Color = plate;
        image.CornerRadius = size * 0.5f;
        image.OutlineWidth = 2f;
        image.OutlineColor = UiTheme.Accent.WithAlpha(0.8f);
        return TintedButton(o, image, hotkey).OnTap(handler, onTap);
    }

    /// <summary>A panel that is itself the button: a menu card with hover and press tints.</summary>
    public static Button CardButton(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color plate,
        string handler, Action onTap, Key hotkey)
    {
        var image = Panel(parent, name, anchor, size, offset, plate);
        return TintedButton(image.SceneObject, image, hotkey).OnTap(handler, onTap);
    }

    /// <summary>Makes <paramref name="o"/> a button tinting <paramref name="target"/> on hover and press, ringed while it has the keys.</summary>
    public static Button TintedButton(SceneObject o, Image target, Key hotkey = Key.None)
    {
        var button = o.Add<Button>();
        button.Target = target;
        button.HoverTint = UiTheme.ButtonHoverTint;
        button.PressedTint = UiTheme.ButtonPressedTint;
        button.HoverOutline = UiTheme.ButtonHoverRim;
        button.FocusRing = UiTheme.FocusRing;
        button.Hotkey = hotkey;
        return button;
    }

    /// <summary>A small plate naming the key that presses a button.</summary>
    public static Image KeyBadge(SceneObject parent, Key key, Vector2 anchor, Vector2 offset, bool primary)
    {
        var caption = KeyName(key);
        var width = MathF.Max(34, 14 + caption.Length * 10);
        var badge = Panel(parent, "Key", anchor, new Vector2(width, 30), offset,
            primary ? UiTheme.TextOnAccent.WithAlpha(0.85f) : UiTheme.Panel);
        badge.CornerRadius = 7;
        badge.TakesPointer = false;
        Label(badge.SceneObject, "KeyText", caption, UiTheme.TinySize, new Vector2(0.5f, 0.5f), new Vector2(width, 30),
            bold: true, color: UiTheme.Accent);
        return badge;
    }

    /// <summary>A horizontal bar: a track and a fill whose amount shows the value.</summary>
    public static Image ProgressBar(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default, Color? fill = null)
    {
        var track = Panel(parent, name, anchor, size, offset, UiTheme.BarTrack);
        track.CornerRadius = size.Y * 0.5f;
        track.OutlineWidth = 0;
        track.TakesPointer = false;
        var bar = Fill(track.SceneObject, "Fill").Add<Image>();
        bar.Color = fill ?? UiTheme.Accent;
        bar.CornerRadius = size.Y * 0.5f;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 1f;
        bar.TakesPointer = false;
        return bar;
    }

    /// <summary>The bar across the top of a menu screen, with its title on the left.</summary>
    public static Image TopBar(SceneObject parent, string title)
    {
        var bar = Panel(parent, "TopBar", new Vector2(0.5f, 0), new Vector2(Platform.UI.Canvas.ReferenceWidth, UiTheme.TopBarHeight), color: UiTheme.Panel);
        bar.CornerRadius = 0;
        var rect = bar.Rect;
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.Size = new Vector2(0, UiTheme.TopBarHeight);
        var accent = Group(bar.SceneObject, "AccentLine", new Vector2(0.5f, 1), new Vector2(0, 3)).Add<Image>();
        accent.Rect.AnchorMin = new Vector2(0, 1);
        accent.Rect.AnchorMax = new Vector2(1, 1);
        accent.Color = UiTheme.Accent;
        Label(bar.SceneObject, "Title", title, UiTheme.HeadingSize, new Vector2(0, 0.5f), new Vector2(600, UiTheme.TopBarHeight),
            new Vector2(UiTheme.Margin, 0), TextAlignment.Left, bold: true);
        return bar;
    }

    public static string KeyName(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Space => "Space",
        Key.Enter => "Enter",
        Key.Tab => "Tab",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };
}
