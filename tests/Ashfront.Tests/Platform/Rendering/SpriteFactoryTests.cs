/*
 * Checks the generated interface sprites by reading their pixels. Make maps an icon name to its
 * factory call, and AssertCleanIcon applies the shared rules for caching, colour and transparency.
 * Separate tests compare the two arrows as mirror images, check the stretchable panel's border and
 * walk across the edge fades in each direction.
 */
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Platform.Rendering;

public class SpriteFactoryTests
{
    public static TheoryData<string> Icons => new()
    {
        "circle", "glow", "crosshair", "star", "star-outline", "lock", "arrow-left", "arrow-right", "pause", "play",
        "gear", "heart", "clock", "bullet", "swap", "rounded",
    };

    /// <summary>
    /// Each name in Icons needs a case here; an unknown one throws and fails its theory row.
    /// </summary>
    private static Sprite Make(string name) => name switch
    {
        "circle" => SpriteFactory.Circle(),
        "glow" => SpriteFactory.Glow(),
        "crosshair" => SpriteFactory.Crosshair(),
        "star" => SpriteFactory.Star(),
        "star-outline" => SpriteFactory.Star(filled: false),
        "lock" => SpriteFactory.Lock(),
        "arrow-left" => SpriteFactory.ArrowLeft(),
        "arrow-right" => SpriteFactory.ArrowRight(),
        "pause" => SpriteFactory.Pause(),
        "play" => SpriteFactory.Play(),
        "gear" => SpriteFactory.Gear(),
        "heart" => SpriteFactory.Heart(),
        "clock" => SpriteFactory.Clock(),
        "bullet" => SpriteFactory.Bullet(),
        "swap" => SpriteFactory.Swap(),
        "rounded" => SpriteFactory.RoundedRect(16),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Icons))]
    public void Icons_are_white_shapes_with_clear_surroundings(string name) => AssertCleanIcon(() => Make(name));

    /// <summary>Drawn once and cached, white, clear at the corner, with solid and anti-aliased pixels.</summary>
    internal static void AssertCleanIcon(Func<Sprite> make)
    {
        var sprite = make();
        var t = sprite.Texture;
        // Pixels are four bytes each, row by row, with alpha last.
        var alpha = Enumerable.Range(0, t.Width * t.Height).Select(i => t.Rgba[i * 4 + 3]).ToArray();

        // Calling the factory again must return the same instance, which is why a function is
        // passed in and not a sprite.
        Assert.Same(sprite, make());
        Assert.Equal(0, alpha[0]);
        Assert.Contains(alpha, a => a == 255);
        Assert.Contains(alpha, a => a is > 0 and < 255);
        // Clear pixels are held to this too, since dark colour under zero alpha would show as a
        // fringe when the texture is filtered. Only the red byte is read.
        Assert.All(Enumerable.Range(0, t.Width * t.Height), i => Assert.Equal(255, t.Rgba[i * 4]));
    }

    [Fact]
    public void Mirrored_icons_mirror_and_the_panel_slices_at_its_corner()
    {
        var left = SpriteFactory.ArrowLeft().Texture;
        var right = SpriteFactory.ArrowRight().Texture;
        var w = left.Width;
        // Column x on the left arrow must match column w - 1 - x on the right one. Width serves as
        // the height too, so the icons must be square.
        for (var y = 0; y < w; y += 7)
            for (var x = 0; x < w; x += 5)
                Assert.Equal(left.Rgba[(y * w + x) * 4 + 3], right.Rgba[(y * w + (w - 1 - x)) * 4 + 3]);

        var panel = SpriteFactory.RoundedRect(12);
        // The border has to cover the 12 pixel corner yet stay under half the width, so that a
        // middle is left to stretch.
        Assert.True(panel.Border >= 12 && panel.Border < panel.Texture.Width / 2f);
        Assert.Equal(255, panel.Texture.Rgba[(panel.Texture.Width * panel.Texture.Height / 2 + panel.Texture.Width / 2) * 4 + 3]);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    public void An_edge_band_is_strong_near_its_side_and_clear_at_both_ends_so_a_repeating_sampler_draws_no_seam(float x, float y)
    {
        var texture = SpriteFactory.EdgeFade(new System.Numerics.Vector2(x, y)).Texture;
        int size = texture.Width;
        // Walk across the band from the inner end to the outer end (texture rows run downward, so y up is row 0).
        int Alpha(int step)
        {
            // Step 0 is the inner end for every direction. With a size of 64, x = -1 maps step 0
            // to column 63 and step 63 to column 0; vertical bands read the middle column.
            int column = x > 0 ? step : x < 0 ? size - 1 - step : size / 2;
            int row = y > 0 ? size - 1 - step : y < 0 ? step : size / 2;
            return texture.Rgba[(row * size + column) * 4 + 3];
        }

        // A repeating sampler blends opposite edges, so a strong value at either end would bleed
        // across to the other side.
        Assert.Equal(0, Alpha(0));
        Assert.True(Alpha(size - 1) < 40, "the outer end fades out too");
        int strongest = Enumerable.Range(0, size).Max(Alpha);
        Assert.True(strongest > 230);
        // FindIndex returns the first step that reaches the maximum; for a size of 64 it must lie
        // beyond 48.
        Assert.True(Enumerable.Range(0, size).ToList().FindIndex(i => Alpha(i) == strongest) > size * 3 / 4, "strongest near its side");
    }
}
