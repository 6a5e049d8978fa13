/*
 * Draws the two switch images pixel by pixel into RGBA buffers, without any image file. The
 * properties call Switch on first use and keep the sprite. For each pixel, Switch measures the
 * signed distance to the track and to the knob, turns both into soft-edged coverage, and mixes the
 * colours by the knob's share.
 */
using System.Numerics;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus;

/// <summary>The settings switches' two faces, drawn in their own colours: amber with the knob right, slate with it left.</summary>
public static class MenuSprites
{
    private const int Width = 128;
    private const int Height = 64;

    private static Sprite? _on;
    private static Sprite? _off;

    public static Sprite SwitchOn => _on ??= Switch("switch-on", on: true);
    public static Sprite SwitchOff => _off ??= Switch("switch-off", on: false);

    private static Sprite Switch(string name, bool on)
    {
        var track = on ? UiTheme.Accent : UiTheme.PanelOutline;
        var knob = on ? UiTheme.TextOnAccent : UiTheme.TextMuted;
        var rgba = new byte[Width * Height * 4];
        const float aspect = Width / (float)Height;
        // The aspect is 2, so the knob sits at x 1 or -1, the centre of the track's rounded end.
        var knobCentre = new Vector2(on ? aspect - 1f : 1f - aspect, 0);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // x spans -aspect..aspect and y -1..1, so one unit is half the height.
                var p = new Vector2(((x + 0.5f) / Width * 2f - 1f) * aspect, 1f - (y + 0.5f) / Height * 2f);
                float pill = Pill(p, aspect - 0.04f, 0.96f);
                float dot = Vector2.Distance(p, knobCentre) - 0.68f;
                float pixels = Height * 0.5f;
                // One unit is 32 pixels, so coverage is 0.5 on the edge itself and goes from 1 to
                // 0 within half a pixel either side, which smooths the outline.
                float trackAlpha = Math.Clamp(0.5f - pill * pixels, 0f, 1f);
                float knobAlpha = Math.Clamp(0.5f - dot * pixels, 0f, 1f);
                var c = Blend(track, knob, knobAlpha);
                int i = (y * Width + x) * 4;
                rgba[i] = ToByte(c.R);
                rgba[i + 1] = ToByte(c.G);
                rgba[i + 2] = ToByte(c.B);
                // Alpha comes from the track alone, so the knob has to stay inside it; its radius
                // of 0.68 fits in the track's 0.96.
                rgba[i + 3] = ToByte(trackAlpha);
            }
        }
        return new Sprite(name, new TextureAsset("sprite-" + name, Width, Height, rgba));
    }

    /// <summary>Signed distance to a horizontal pill of half length <paramref name="halfWidth"/> and radius <paramref name="radius"/>.</summary>
    private static float Pill(Vector2 p, float halfWidth, float radius)
    {
        // Inside the straight middle x becomes 0 and only the height counts. With half length 1.96
        // and radius 0.96, the point (1.96, 0) gives 0.96 - 0.96 = 0, on the edge.
        float x = MathF.Max(MathF.Abs(p.X) - (halfWidth - radius), 0f);
        return new Vector2(x, p.Y).Length() - radius;
    }

    private static Color Blend(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);

    /// <summary>
    /// Clamping before the cast keeps values outside 0 to 1 from wrapping around.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
