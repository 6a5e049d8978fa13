/*
 * Checks that the procedural surface textures tile, repeat for a given seed, are cached and take
 * on the colours passed in. Make maps a kind to its factory call with fixed colours, leaving the
 * seed as the only thing the theories vary. Tiling is judged by number: ColumnDifference and
 * RowDifference measure how far two lines of pixels differ, and the step across the wrap is
 * compared with the average step inside the texture.
 */
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;

namespace Ashfront.Tests.Platform.Rendering;

public class TextureFactoryTests
{
    private static readonly Color A = Color.FromHex(0x808080);
    private static readonly Color B = Color.FromHex(0x603020);
    private static readonly Color C = Color.FromHex(0x304020);

    private static TextureAsset Make(string kind, int seed) => kind switch
    {
        "noise" => TextureFactory.Noise(A, B, seed),
        "concrete" => TextureFactory.Concrete(A, seed),
        "bricks" => TextureFactory.Bricks(B, A, seed),
        "asphalt" => TextureFactory.Asphalt(A, seed),
        "grass" => TextureFactory.Grass(C, seed),
        "sand" => TextureFactory.Sand(A, seed),
        "snow" => TextureFactory.Snow(Color.White, seed),
        "metal" => TextureFactory.Metal(A, seed),
        "wood" => TextureFactory.Wood(A, B, seed),
        "camo" => TextureFactory.Camo(A, B, C, seed),
        "rust" => TextureFactory.Rust(A, B, seed),
        "tiles" => TextureFactory.Tiles(A, B, 4, seed),
        "corrugated" => TextureFactory.Corrugated(A, B, seed),
        "slabs" => TextureFactory.Slabs(A, B, seed),
        "facade" => TextureFactory.Facade(A, C, Color.White, seed),
        "windows" => TextureFactory.WindowStrip(C, A, Color.White, seed),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// Each kind listed needs a case in Make, and it then runs through both the tiling and the seed
    /// theory.
    /// </summary>
    public static TheoryData<string> SurfaceKinds =>
        new() { "noise", "concrete", "bricks", "asphalt", "grass", "sand", "snow", "metal", "wood", "camo", "rust", "tiles", "corrugated", "slabs", "facade", "windows" };

    [Theory]
    [MemberData(nameof(SurfaceKinds))]
    public void Surfaces_tile_across_both_edges(string kind)
    {
        var t = Make(kind, 3);
        var typicalColumnStep = 0.0;
        var typicalRowStep = 0.0;
        // One loop covers columns and rows, which relies on the texture being square; the seed
        // theory checks that.
        for (var i = 0; i < t.Width - 1; i++)
        {
            typicalColumnStep += ColumnDifference(t, i, i + 1);
            typicalRowStep += RowDifference(t, i, i + 1);
        }
        typicalColumnStep /= t.Width - 1;
        typicalRowStep /= t.Height - 1;

        // The wrap may differ by 2.5 times the usual step plus 2: an average step of 4 allows 12.
        // The constant leaves some room for nearly flat textures, whose average is close to 0.
        Assert.True(ColumnDifference(t, t.Width - 1, 0) <= typicalColumnStep * 2.5 + 2, $"{kind}: seam between right and left edge");
        Assert.True(RowDifference(t, t.Height - 1, 0) <= typicalRowStep * 2.5 + 2, $"{kind}: seam between bottom and top edge");
    }

    [Theory]
    [MemberData(nameof(SurfaceKinds))]
    public void Surfaces_are_deterministic_by_seed_and_cached(string kind)
    {
        var first = Make(kind, 1);
        // The same kind, colours and seed must return the very same object and not just equal
        // pixels.
        Assert.Same(first, Make(kind, 1));
        Assert.Equal(first.Width, first.Height);
        // The arrays are compared by content, so another seed has to change at least one byte.
        Assert.NotEqual(first.Rgba, Make(kind, 2).Rgba);
    }

    [Fact]
    public void Colours_tint_the_pattern()
    {
        var dark = TextureFactory.Concrete(Color.FromHex(0x202020), 5);
        var light = TextureFactory.Concrete(Color.FromHex(0xC0C0C0), 5);
        // 0xC0 is 192 and 0x20 is 32, six times apart; asking for three leaves room for the
        // pattern's own light and dark.
        Assert.True(Mean(light) > Mean(dark) * 3);
        Assert.Equal(Color.Red, PixelColor(TextureFactory.Checker(Color.Red, Color.Blue), 0, 0));
        // On the same row, pixel 16 must already lie in a cell of the second colour.
        Assert.Equal(Color.Blue, PixelColor(TextureFactory.Checker(Color.Red, Color.Blue), 16, 0));
    }

    private static Color PixelColor(TextureAsset t, int x, int y)
    {
        var i = (y * t.Width + x) * 4;
        return Color.FromRgb(t.Rgba[i], t.Rgba[i + 1], t.Rgba[i + 2], t.Rgba[i + 3]);
    }

    /// <summary>
    /// Every fourth byte is alpha and is left out, as it would pull dark and light averages
    /// together.
    /// </summary>
    private static double Mean(TextureAsset t) => t.Rgba.Where((_, i) => i % 4 != 3).Select(b => (double)b).Average();

    /// <summary>
    /// Averages the absolute difference over all rows and the three colour bytes, giving 0 to 255.
    /// Subtracting bytes yields an int in C#, so negative differences do not wrap before Math.Abs.
    /// </summary>
    private static double ColumnDifference(TextureAsset t, int x0, int x1)
    {
        double sum = 0;
        for (var y = 0; y < t.Height; y++)
            for (var c = 0; c < 3; c++)
                sum += Math.Abs(t.Rgba[(y * t.Width + x0) * 4 + c] - t.Rgba[(y * t.Width + x1) * 4 + c]);
        return sum / (t.Height * 3);
    }

    /// <summary>
    /// The same measure for two rows, so it is divided by the width and can be held to the same
    /// kind of limit.
    /// </summary>
    private static double RowDifference(TextureAsset t, int y0, int y1)
    {
        double sum = 0;
        for (var x = 0; x < t.Width; x++)
            for (var c = 0; c < 3; c++)
                sum += Math.Abs(t.Rgba[(y0 * t.Width + x) * 4 + c] - t.Rgba[(y1 * t.Width + x) * 4 + c]);
        return sum / (t.Width * 3);
    }
}
