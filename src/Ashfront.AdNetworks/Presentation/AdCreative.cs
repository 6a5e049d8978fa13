/*
 * Lays out the fake adverts as trees of scene objects under a parent that the ad views provide.
 * BuildFullScreen makes a landscape page or a portrait card, and BuildBanner makes either a tall
 * layout or a one-line strip, chosen by the slot's height. Both take their background from
 * AdGradients, their elements from AdUi and their picture from DrawArtwork, which scales one set
 * of proportions to whatever box it gets. Nothing is kept here: the objects belong to the parent
 * and go when it is destroyed.
 */
using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.AdNetworks.Presentation;

/// <summary>Builds the made-up advert drawn inside a test ad: backdrop, artwork, texts, the test marker.</summary>
internal static class AdCreative
{
    /// <summary>A full-screen creative: artwork on the left, texts on the right; or a portrait card.</summary>
    public static void BuildFullScreen(SceneObject parent, AdProduct product, string network, bool portrait, Action onClick)
    {
        // In portrait the backdrop shows around the card; in landscape the card fills the same
        // parent and lies over it.
        var dim = Fill(parent, "Backdrop");
        AdUi.Paint(dim, new Color(0, 0, 0, 0.92f), blocks: true);
        // The portrait card has a fixed 9:16 shape, 405 by 720, whatever the canvas measures.
        var card = portrait
            ? AdUi.Box(parent, "Creative", new Vector2(0.5f, 0.5f), new Vector2(405, 720))
            : Fill(parent, "Creative");
        var back = card.Add<Image>();
        back.Sprite = AdGradients.For(product);
        // The card absorbs taps that miss the button, so they neither count as clicks nor fall
        // through to what lies behind.
        back.TakesPointer = true;

        // Centred on their points, so the artwork and the copy never overlap whatever the window's width.
        var art = portrait
            ? Centred(card, "Artwork", new Vector2(0.5f, 0.3f), new Vector2(260, 260))
            : Centred(card, "Artwork", new Vector2(0.28f, 0.5f), new Vector2(420, 420));
        DrawArtwork(art, product);

        // In the portrait card the artwork is centred at 0.3 of 720, which is 216, and spans 86 to
        // 346. The copy is centred at about 562 and starts near 422, so changing either size or
        // fraction eats into a gap of about 76.
        var text = portrait
            ? Centred(card, "Copy", new Vector2(0.5f, 0.78f), new Vector2(360, 280))
            : Centred(card, "Copy", new Vector2(0.72f, 0.5f), new Vector2(560, 340));
        // The badge hangs on the parent, not the card, so in portrait it sits in the corner of the
        // whole ad.
        AdUi.TestBadge(parent, new Vector2(0, 0), new Vector2(170, 46), new Vector2(24, 24), 24);
        AdUi.Label(AdUi.Box(text, "Eyebrow", new Vector2(0, 0), new Vector2(560, 28)), "Sponsored · " + network,
            16, new Color(1, 1, 1, 0.7f), TextAlignment.Left, bold: true);
        AdUi.Label(AdUi.Box(text, "Name", new Vector2(0, 0.24f), new Vector2(560, 90)), product.Name,
            portrait ? 44 : 68, Color.White, TextAlignment.Left, bold: true).Shadow = true;
        AdUi.Label(AdUi.Box(text, "Tagline", new Vector2(0, 0.5f), new Vector2(560, 70)), product.Tagline,
            portrait ? 22 : 30, new Color(1, 1, 1, 0.85f), TextAlignment.Left);
        var cta = AdUi.Box(text, "CallToAction", new Vector2(0, 0.78f), new Vector2(portrait ? 220 : 260, 60));
        AdUi.Paint(cta, product.Accent, 30, blocks: true);
        // Only this button reports a click; onClick is the listener's OnClicked when the
        // full-screen view builds the creative.
        cta.Add<Button>().OnTap(FullScreenAds.CallToActionHandler, onClick);
        AdUi.Label(AdUi.Fill(cta, "Label"), product.CallToAction, 26, AdUi.Ink, bold: true);
        AdUi.Label(AdUi.Box(text, "Network", new Vector2(0, 1), new Vector2(560, 30)),
            "A test creative: nothing is sold and nothing is sent to any network", 14, new Color(1, 1, 1, 0.6f), TextAlignment.Left);
    }

    /// <summary>A banner creative sized to its slot; the medium rectangle also gets artwork and a button look.</summary>
    public static void BuildBanner(SceneObject slot, AdProduct product, string network, Vector2 size)
    {
        // The background goes on the slot itself, not on a child, so a slot takes one creative.
        var back = slot.Add<Image>();
        back.Sprite = AdGradients.For(product);
        back.OutlineWidth = 1;
        back.OutlineColor = new Color(1, 1, 1, 0.5f);
        // The height alone picks the layout: a 300 by 250 slot gets the stacked one, a 320 by 50
        // slot the strip.
        bool tall = size.Y >= 150;
        if (tall)
        {
            var art = AdUi.Box(slot, "Artwork", new Vector2(0.5f, 0.08f), new Vector2(110, 110), new Vector2(0, 6));
            DrawArtwork(art, product);
            // Taking 20 off the width leaves a margin of 10 on each side, so a slot 300 wide gets
            // text boxes of 280.
            AdUi.Label(AdUi.Box(slot, "Name", new Vector2(0.5f, 0.62f), new Vector2(size.X - 20, 34)), product.Name, 26, Color.White, bold: true);
            AdUi.Label(AdUi.Box(slot, "Tagline", new Vector2(0.5f, 0.76f), new Vector2(size.X - 20, 24)), product.Tagline, 14, new Color(1, 1, 1, 0.85f));
            // This is a look only, with no Button of its own: BannerAdView puts one on the slot,
            // so the tap belongs to the whole banner.
            var cta = AdUi.Box(slot, "CallToAction", new Vector2(0.5f, 0.93f), new Vector2(140, 30));
            AdUi.Paint(cta, product.Accent, 15);
            AdUi.Label(AdUi.Fill(cta, "Label"), product.CallToAction, 15, AdUi.Ink, bold: true);
            AdUi.TestBadge(slot, new Vector2(0, 0), new Vector2(84, 24), new Vector2(6, 6), 13);
        }
        else
        {
            AdUi.TestBadge(slot, new Vector2(0, 0.5f), new Vector2(74, 24), new Vector2(6, 0), 12);
            // The copy runs from the badge to the artwork, one line each.
            float copyWidth = size.X - 88 - 54;
            AdUi.Label(AdUi.Box(slot, "Name", new Vector2(0, 0.3f), new Vector2(copyWidth, 24), new Vector2(88, 0)),
                product.Name, 18, Color.White, TextAlignment.Left, bold: true);
            // Wrapping is turned off because the box is 18 high and has room for one line at this
            // size.
            AdUi.Label(AdUi.Box(slot, "Tagline", new Vector2(0, 0.75f), new Vector2(copyWidth, 18), new Vector2(88, 0)),
                product.Tagline, 11, new Color(1, 1, 1, 0.85f), TextAlignment.Left).Wrap = false;
            var mark = AdUi.Box(slot, "Artwork", new Vector2(1, 0.5f), new Vector2(40, 40), new Vector2(-8, 0));
            DrawArtwork(mark, product);
            // The strip has no room for the network's name, so it leaves before the label below,
            // which only the tall layout gets.
            return;
        }
        AdUi.Label(AdUi.Box(slot, "Network", new Vector2(1, 1), new Vector2(120, 12), new Vector2(-4, -2)), network, 9,
            new Color(1, 1, 1, 0.55f), TextAlignment.Right);
    }

    private static SceneObject Fill(SceneObject parent, string name) => AdUi.Fill(parent, name);

    /// <summary>
    /// Moves the pivot to the middle after anchoring, so that the point given is the centre of the
    /// box and not a corner or edge.
    /// </summary>
    private static SceneObject Centred(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var box = AdUi.Box(parent, name, at, size);
        box.Get<UIRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        return box;
    }

    /// <summary>Draws the product in a square box from rounded shapes, proportioned to the box.</summary>
    private static void DrawArtwork(SceneObject box, AdProduct product)
    {
        // The box is taken to be square, so its width stands for both sides and every measure
        // below is a fraction of it. At 420 the can's body is about 160 by 294; in the strip's box
        // of 40 it is about 15 by 28.
        float s = box.Get<UIRect>()!.Size.X;
        var glow = AdUi.Box(box, "Glow", new Vector2(0.5f, 0.5f), new Vector2(s, s));
        // A radius of half the side turns the square into a circle.
        AdUi.Paint(glow, product.Accent.WithAlpha(0.18f), s / 2);
        // A new AdArtwork member needs a case here; without one only the glow is drawn. Within a
        // case the shapes run from back to front, so their order matters.
        switch (product.Artwork)
        {
            case AdArtwork.Can:
                Shape(box, "Body", 0.5f, 0.5f, 0.38f, 0.7f, s, Color.FromHex(0xE8F4FF), 0.08f);
                // The band takes the gradient's top colour, which ties the can to its own
                // background.
                Shape(box, "Band", 0.5f, 0.52f, 0.38f, 0.26f, s, product.Top, 0);
                Shape(box, "Lid", 0.5f, 0.16f, 0.3f, 0.05f, s, Color.FromHex(0xB0BEC5), 0.025f);
                Shape(box, "Bubble1", 0.74f, 0.3f, 0.08f, 0.08f, s, product.Accent, 0.04f);
                Shape(box, "Bubble2", 0.8f, 0.18f, 0.05f, 0.05f, s, product.Accent, 0.025f);
                Shape(box, "Bubble3", 0.2f, 0.24f, 0.06f, 0.06f, s, product.Accent, 0.03f);
                break;
            case AdArtwork.Mug:
                // A clear fill with an outline leaves an open loop. The handle spans 0.58 to 0.82
                // of the width and the cup ends at 0.68, so the cup, made after it, hides the
                // inner part and the two look joined.
                var handle = Shape(box, "Handle", 0.7f, 0.58f, 0.24f, 0.28f, s, Color.Clear, 0.12f);
                handle.OutlineWidth = s * 0.05f;
                handle.OutlineColor = Color.FromHex(0xF5F0E6);
                Shape(box, "Cup", 0.45f, 0.6f, 0.46f, 0.46f, s, Color.FromHex(0xF5F0E6), 0.07f);
                Shape(box, "Coffee", 0.45f, 0.4f, 0.4f, 0.06f, s, Color.FromHex(0x3E2215), 0.03f);
                Shape(box, "Steam1", 0.38f, 0.2f, 0.05f, 0.16f, s, new Color(1, 1, 1, 0.6f), 0.025f);
                Shape(box, "Steam2", 0.5f, 0.16f, 0.05f, 0.2f, s, new Color(1, 1, 1, 0.6f), 0.025f);
                Shape(box, "Saucer", 0.45f, 0.86f, 0.66f, 0.06f, s, product.Accent, 0.03f);
                break;
            case AdArtwork.Lamp:
                // Halo and bulb share a centre, and each radius is half the shape's width, which
                // makes both round.
                Shape(box, "Halo", 0.5f, 0.36f, 0.6f, 0.6f, s, product.Accent.WithAlpha(0.35f), 0.3f);
                Shape(box, "Bulb", 0.5f, 0.36f, 0.36f, 0.36f, s, product.Accent, 0.18f);
                Shape(box, "Neck", 0.5f, 0.6f, 0.16f, 0.12f, s, Color.FromHex(0x9E9E9E), 0.02f);
                Shape(box, "Stem", 0.5f, 0.75f, 0.05f, 0.2f, s, Color.FromHex(0xCFD8DC), 0);
                Shape(box, "Base", 0.5f, 0.87f, 0.44f, 0.07f, s, Color.FromHex(0xCFD8DC), 0.035f);
                break;
            case AdArtwork.Planet:
                // The ring comes before the globe, which covers its middle and leaves about 0.19
                // of the box showing on each side.
                Shape(box, "Ring", 0.5f, 0.52f, 0.92f, 0.16f, s, product.Accent.WithAlpha(0.8f), 0.08f);
                Shape(box, "Globe", 0.5f, 0.5f, 0.54f, 0.54f, s, Color.FromHex(0x48CAE4), 0.27f);
                Shape(box, "Land", 0.42f, 0.44f, 0.22f, 0.14f, s, Color.FromHex(0x2A9D8F), 0.07f);
                Shape(box, "Moon", 0.84f, 0.2f, 0.12f, 0.12f, s, Color.FromHex(0xE9ECEF), 0.06f);
                break;
        }
    }

    /// <summary>
    /// Adds one rounded rectangle centred at (x, y); position, size and radius are fractions of the
    /// box, whose side is s. Returns the image so that a caller can add an outline, as the mug's
    /// handle does.
    /// </summary>
    private static Image Shape(SceneObject box, string name, float x, float y, float w, float h, float s, Color color, float radius)
    {
        var o = AdUi.Box(box, name, new Vector2(x, y), new Vector2(w * s, h * s));
        var rect = o.Get<UIRect>()!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return AdUi.Paint(o, color, radius * s);
    }
}
