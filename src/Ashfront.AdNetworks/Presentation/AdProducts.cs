/*
 * Holds the fixed list of fake products and picks from it by a running number, which the ad views
 * take from AdLayer.NextCreative. The list is checked once, when the class is first used.
 */
using Ashfront.Platform.Mathematics;

namespace Ashfront.AdNetworks.Presentation;

/// <summary>The fictional products of the test creatives, cycled through as ads are drawn.</summary>
internal static class AdProducts
{
    /// <summary>
    /// Validate runs in the static initialiser, so a bad entry makes the first use of this class
    /// throw, before an ad is drawn from it.
    /// </summary>
    public static readonly IReadOnlyList<AdProduct> All = Validate(new[]
    {
        new AdProduct("Glacier Fizz", "Sparkling water from the high peaks", "Taste the cold",
            Color.FromHex(0x1C6FB8), Color.FromHex(0x0B2545), Color.FromHex(0x7FDBFF), AdArtwork.Can),
        new AdProduct("Ember Roast", "Slow-roasted beans for long nights", "Brew a cup",
            Color.FromHex(0x8C3B1F), Color.FromHex(0x2B0F08), Color.FromHex(0xFFB347), AdArtwork.Mug),
        new AdProduct("Lumen Lamp", "Light that follows the sun", "See it glow",
            Color.FromHex(0x3D2C8D), Color.FromHex(0x120C2B), Color.FromHex(0xFFE066), AdArtwork.Lamp),
        new AdProduct("Orrery Travel", "Weekend trips to the outer moons", "Book a seat",
            Color.FromHex(0x0F7B6C), Color.FromHex(0x06262A), Color.FromHex(0xF4A261), AdArtwork.Planet),
    });

    /// <summary>
    /// The second remainder keeps negative numbers in range, as C# gives a remainder the sign of
    /// its left side. With four products, 5 picks index 1, and -1 becomes -1 + 4 = 3.
    /// </summary>
    public static AdProduct Pick(int index) => All[(index % All.Count + All.Count) % All.Count];

    private static AdProduct[] Validate(AdProduct[] products)
    {
        var names = new HashSet<string>();
        foreach (var p in products)
        {
            if (string.IsNullOrWhiteSpace(p.Name) || string.IsNullOrWhiteSpace(p.Tagline) || string.IsNullOrWhiteSpace(p.CallToAction))
                throw new InvalidOperationException($"Test creative '{p.Name}' lacks a text.");
            // Names must differ because AdGradients caches its sprites by name.
            if (!names.Add(p.Name)) throw new InvalidOperationException($"Test creative '{p.Name}' is listed twice.");
        }
        return products;
    }
}
