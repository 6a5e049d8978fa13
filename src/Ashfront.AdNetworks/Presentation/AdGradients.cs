/*
 * Turns a product's two background colours into a small texture, computed on first use and then
 * shared by the ads that show that product.
 */
using System.Collections.Concurrent;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.UI;

namespace Ashfront.AdNetworks.Presentation;

/// <summary>Vertical gradient sprites for creative backgrounds, made once per product.</summary>
internal static class AdGradients
{
    private const int Height = 128;
    /// <summary>
    /// Keyed by name alone, so two products with one name would share a gradient; AdProducts
    /// refuses duplicate names.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    public static Sprite For(AdProduct product) => Cache.GetOrAdd(product.Name, _ => Make(product));

    private static Sprite Make(AdProduct product)
    {
        // Two pixels per row, four bytes per pixel, rows one after another.
        var rgba = new byte[2 * Height * 4];
        for (int y = 0; y < Height; y++)
        {
            float t = y / (Height - 1f);
            // Smoothstep eases both ends of the blend: t of 0.25 gives about 0.16, while 0, 0.5
            // and 1 stay as they are.
            var c = Color.Lerp(product.Top, product.Bottom, t * t * (3 - 2 * t));
            for (int x = 0; x < 2; x++)
            {
                int i = (y * 2 + x) * 4;
                rgba[i] = ToByte(c.R);
                rgba[i + 1] = ToByte(c.G);
                rgba[i + 2] = ToByte(c.B);
                rgba[i + 3] = 255;
            }
        }
        return new Sprite("ad-gradient-" + product.Name, new TextureAsset("ad-gradient-" + product.Name, 2, Height, rgba));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
