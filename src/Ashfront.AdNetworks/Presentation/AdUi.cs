/*
 * Wraps the repeated steps of making ad elements. Box and Fill create a placed but invisible
 * child; Paint and Label then add an image or a text to such an object. TestBadge and Control
 * combine these into finished elements, so a change to the basic builders shows in both creatives
 * and controls.
 */
using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.AdNetworks.Presentation;

/// <summary>Small builders for the elements ads are made of.</summary>
internal static class AdUi
{
    public static readonly Color BadgeYellow = Color.FromHex(0xFFD400);
    public static readonly Color Ink = Color.FromHex(0x111111);

    /// <summary>
    /// The fraction at picks the anchor point in the parent, and offset moves the box from there:
    /// (1, 0) with (-24, 24) lies 24 in from the top right corner.
    /// </summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 at, Vector2 size, Vector2 offset = default)
    {
        // The child is made in its parent's scene, so ad elements stay in the kept scene with
        // their root.
        var o = parent.Scene.CreateObject(name, parent);
        o.Add<UIRect>().Anchor(at, size, offset);
        return o;
    }

    public static SceneObject Fill(SceneObject parent, string name, float inset = 0)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.Add<UIRect>().Stretch(inset);
        return o;
    }

    /// <summary>
    /// By default the image ignores the pointer, so decoration does not take taps meant for what
    /// lies under it; pass blocks for a surface that must catch them.
    /// </summary>
    public static Image Paint(SceneObject o, Color color, float radius = 0, bool blocks = false)
    {
        var image = o.Add<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.TakesPointer = blocks;
        return image;
    }

    public static Text Label(SceneObject o, string value, float size, Color color, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var text = o.Add<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        // Wrapping is on for every label; a caller that needs a single line turns it off on the
        // returned text.
        text.Wrap = true;
        return text;
    }

    /// <summary>The yellow "TEST AD" marker every creative carries.</summary>
    public static SceneObject TestBadge(SceneObject parent, Vector2 at, Vector2 size, Vector2 offset, float fontSize)
    {
        var badge = Box(parent, "TestAdBadge", at, size, offset);
        // Half the height as radius rounds the ends fully, so a badge 46 high gets 23.
        var image = Paint(badge, BadgeYellow, size.Y / 2);
        image.OutlineWidth = 2;
        image.OutlineColor = Ink;
        var label = Fill(badge, "Label");
        Label(label, "TEST AD", fontSize, Ink, bold: true);
        return badge;
    }

    /// <summary>A button with a named tap, a pill look and a label.</summary>
    public static Button Control(SceneObject parent, string name, string handler, string label, Vector2 at, Vector2 size, Vector2 offset, Action onTap)
    {
        var o = Box(parent, name, at, size, offset);
        // The image has to take the pointer here, since it is the surface the button is tapped on.
        var image = Paint(o, new Color(0.08f, 0.08f, 0.1f, 0.85f), size.Y / 2, blocks: true);
        image.OutlineWidth = 2;
        image.OutlineColor = new Color(1, 1, 1, 0.8f);
        var button = o.Add<Button>();
        button.Target = image;
        button.HoverOutline = BadgeYellow;
        button.FocusRing = BadgeYellow;
        button.OnTap(handler, onTap);
        // The text follows the control's height: 44 gives a font size of 19.8.
        Label(Fill(o, "Label"), label, size.Y * 0.45f, Color.White, bold: true);
        return button;
    }
}
