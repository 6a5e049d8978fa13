/*
 * Paints procedural surface textures pixel by pixel on the CPU and caches the results. A public
 * method packs its arguments into a Key and hands Get a factory for its pattern; on a miss Get
 * runs that factory once, Render calls the resulting PixelShader for each pixel, and the finished
 * TextureAsset is stored. Randomness comes from TileNoise, which depends only on coordinates and
 * seed, so equal arguments give equal pixels. The cache is the shared state, guarded by CacheLock.
 */
using Ashfront.Platform.Mathematics;

namespace Ashfront.Platform.Rendering.Procedural;

/// <summary>
/// Seeded, tileable surface textures generated in code. Each takes the colours it is tinted with, so
/// levels can recolour the same pattern; the same arguments return the same cached texture.
/// </summary>
public static partial class TextureFactory
{
    public const int DefaultSize = 256;

    /// <summary>
    /// Held for the lookups and the insert in Get but not while pixels are painted, so a slow
    /// render doesn't hold up other callers.
    /// </summary>
    private static readonly Lock CacheLock = new();
    /// <summary>
    /// Get adds entries and removes none: each distinct key keeps its pixels in memory, 256 KiB at
    /// the default size.
    /// </summary>
    private static readonly Dictionary<Key, TextureAsset> Cache = new();

    /// <summary>
    /// Equality over these fields decides whether a texture is reused, so whatever changes the
    /// pixels has to be in here. A pattern's own count, such as cells or tiles, travels in Param.
    /// </summary>
    private readonly record struct Key(string Kind, Color A, Color B, Color C, int Seed, int Size, float Param);

    /// <summary>
    /// The parity of column plus row picks the colour. An even count keeps the alternation going
    /// across the wrap: with 8, cells 7 and 0 differ, while an odd count makes the first and last
    /// cells match.
    /// </summary>
    public static TextureAsset Checker(Color a, Color b, int cells = 8, int size = 128) =>
        Get(new Key("checker", a, b, default, 0, size, cells), k =>
        {
            var n = (int)k.Param;
            return (x, y, u, v) => (((int)(u * n) + (int)(v * n)) & 1) == 0 ? a : b;
        });

    /// <summary>Fractal value noise blending from <paramref name="low"/> to <paramref name="high"/>.</summary>
    public static TextureAsset Noise(Color low, Color high, int seed = 0, int cells = 8, int size = 128) =>
        Get(new Key("noise", low, high, default, seed, size, cells), k =>
            (x, y, u, v) => Color.Lerp(low, high, TileNoise.Fbm(u, v, (int)k.Param, 4, seed)));

    public static TextureAsset Concrete(Color baseColor, int seed = 0, int size = DefaultSize) =>
        Get(new Key("concrete", baseColor, default, default, seed, size, 0), k => (x, y, u, v) =>
        {
            var broad = TileNoise.Fbm(u, v, 4, 3, seed);
            var fine = TileNoise.Fbm(u, v, 32, 3, seed + 11);
            // Fbm stays in 0..1, so shade runs from 0.75 to 1.11; the test below then darkens
            // roughly 1.5% of the pixels into pits.
            var shade = 0.82f + broad * 0.22f + (fine - 0.5f) * 0.14f;
            if (TileNoise.Grain(x, y, k.Size, seed) > 0.985f) shade -= 0.18f;
            return Scale(baseColor, shade);
        });

    public static TextureAsset Bricks(Color brick, Color mortar, int seed = 0, int size = DefaultSize) =>
        Get(new Key("bricks", brick, mortar, default, seed, size, 0), k => (x, y, u, v) =>
        {
            const int rows = 8, columns = 4;
            // A share of the whole texture, multiplied by columns or rows for each test, so joints
            // are equally thick both ways: about 4.6 pixels at size 256.
            const float joint = 0.018f;
            var row = (int)(v * rows);
            // Odd rows shift by half a brick; the even row count keeps that stagger alternating
            // across the wrap in V.
            var bu = u * columns + ((row & 1) == 0 ? 0f : 0.5f);
            var column = (int)MathF.Floor(bu);
            var fu = bu - column;
            var fv = v * rows - row;
            var grit = TileNoise.Fbm(u, v, 32, 2, seed + 3);
            if (Joint(fu, joint * columns) || Joint(fv, joint * rows))
                return Scale(mortar, 0.9f + grit * 0.2f);
            // In shifted rows bu runs up to 4.5, so column can be 4; the modulo gives that half
            // brick the tone of column 0, its other half across the wrap.
            var tone = 0.8f + TileNoise.Hash(column % columns, row, seed) * 0.3f;
            var edge = MathF.Min(MathF.Min(fu, 1 - fu) / columns, MathF.Min(fv, 1 - fv) / rows);
            // The ramp reaches exactly 1 at an edge distance of 0.02, so the bevel meets the flat
            // face without a step.
            var bevel = edge < 0.02f ? 0.85f + edge * 7.5f : 1f;
            return Scale(brick, tone * bevel * (0.9f + grit * 0.2f));
        });

    public static TextureAsset Asphalt(Color baseColor, int seed = 0, int size = DefaultSize) =>
        Get(new Key("asphalt", baseColor, default, default, seed, size, 0), k => (x, y, u, v) =>
        {
            var patches = TileNoise.Fbm(u, v, 4, 3, seed);
            var grit = TileNoise.Grain(x, y, k.Size, seed);
            var shade = 0.85f + patches * 0.2f + (grit - 0.5f) * 0.25f;
            if (grit > 0.97f) shade += 0.35f;
            return Scale(baseColor, shade);
        });

    public static TextureAsset Grass(Color baseColor, int seed = 0, int size = DefaultSize) =>
        Get(new Key("grass", baseColor, default, default, seed, size, 0), k => (x, y, u, v) =>
        {
            var patches = TileNoise.Fbm(u, v, 4, 3, seed);
            var blades = TileNoise.Fbm(u, v, 32, 2, seed + 5);
            var grain = TileNoise.Grain(x, y, k.Size, seed);
            var dry = new Color(baseColor.R * 1.15f + 0.04f, baseColor.G * 1.05f, baseColor.B * 0.7f, baseColor.A);
            // Drying starts where patches passes 0.5 and is capped at 0.6, so some of the base
            // colour remains: 0.7 gives a blend of 0.3.
            var c = Color.Lerp(baseColor, dry, Math.Clamp((patches - 0.5f) * 1.5f, 0f, 0.6f));
            return Scale(c, 0.8f + blades * 0.3f + (grain - 0.5f) * 0.16f);
        });

    public static TextureAsset Sand(Color baseColor, int seed = 0, int size = DefaultSize) =>
        Get(new Key("sand", baseColor, default, default, seed, size, 0), k => (x, y, u, v) =>
        {
            var warp = TileNoise.Fbm(u, v, 4, 2, seed);
            // Six whole cycles fit along V and warp itself wraps, so the ripples meet at the
            // edges; a fractional count would leave a seam.
            var ripple = MathF.Sin((v * 6f + warp * 2f) * MathF.Tau) * 0.5f + 0.5f;
            var grain = TileNoise.Grain(x, y, k.Size, seed);
            return Scale(baseColor, 0.88f + ripple * 0.1f + (grain - 0.5f) * 0.12f);
        });

    public static TextureAsset Snow(Color baseColor, int seed = 0, int size = DefaultSize) =>
        Get(new Key("snow", baseColor, default, default, seed, size, 0), k => (x, y, u, v) =>
        {
            var drift = TileNoise.Fbm(u, v, 4, 4, seed);
            // Red loses most and blue nothing, which turns the hollows bluish instead of grey.
            var shadow = new Color(baseColor.R * 0.82f, baseColor.G * 0.88f, baseColor.B, baseColor.A);
            var c = Color.Lerp(shadow, baseColor, Math.Clamp(drift * 1.6f - 0.2f, 0f, 1f));
            return TileNoise.Grain(x, y, k.Size, seed) > 0.993f ? Color.White : c;
        });

    /// <summary>Brushed metal: fine streaks along U.</summary>
    public static TextureAsset Metal(Color baseColor, int seed = 0, int size = DefaultSize) =>
        Get(new Key("metal", baseColor, default, default, seed, size, 0), k => (x, y, u, v) =>
        {
            // Two cells along U against 128 along V stretch the noise into streaks.
            var streaks = TileNoise.Fbm(u, v, 2, 128, 3, seed);
            var sheen = TileNoise.Fbm(u, v, 2, 2, 2, seed + 9);
            return Scale(baseColor, 0.82f + streaks * 0.22f + sheen * 0.08f);
        });

    /// <summary>Planks along U with wavy grain between <paramref name="light"/> and <paramref name="dark"/>.</summary>
    public static TextureAsset Wood(Color light, Color dark, int seed = 0, int size = DefaultSize) =>
        Get(new Key("wood", light, dark, default, seed, size, 0), k => (x, y, u, v) =>
        {
            const int planks = 4;
            var plank = (int)(v * planks);
            var fv = v * planks - plank;
            // Adding plank to the seed gives each plank its own warp, so the grain doesn't run on
            // across the gaps.
            var warp = TileNoise.Fbm(u, v, 2, 8, 3, seed + plank);
            var grain = MathF.Sin((fv * 5f + warp * 3f) * MathF.Tau) * 0.5f + 0.5f;
            var c = Color.Lerp(light, dark, grain * 0.55f + TileNoise.Hash(plank, 0, seed) * 0.3f);
            return fv < 0.03f || fv > 0.97f ? Scale(dark, 0.6f) : c;
        });

    public static TextureAsset Camo(Color a, Color b, Color c, int seed = 0, int size = DefaultSize) =>
        Get(new Key("camo", a, b, c, seed, size, 0), k => (x, y, u, v) =>
        {
            // Tested first, so patches of the third colour lie over the other two; its separate
            // seed keeps their outlines independent.
            if (TileNoise.Fbm(u, v, 4, 3, seed + 1) > 0.56f) return c;
            return TileNoise.Fbm(u, v, 4, 3, seed) > 0.5f ? b : a;
        });

    public static TextureAsset Rust(Color metal, Color rust, int seed = 0, int size = DefaultSize) =>
        Get(new Key("rust", metal, rust, default, seed, size, 0), k => (x, y, u, v) =>
        {
            var mask = TileNoise.Fbm(u, v, 4, 5, seed);
            // Turns the soft mask into patches with narrow borders: bare metal up to 0.42, half
            // rust at 0.52, full rust from 0.62.
            var t = Math.Clamp((mask - 0.42f) * 5f, 0f, 1f);
            var pits = TileNoise.Fbm(u, v, 32, 2, seed + 4);
            return Scale(Color.Lerp(metal, rust, t), 0.85f + pits * 0.25f);
        });

    /// <summary>Square tiles, <paramref name="count"/> across, with grout lines and slight per-tile variation.</summary>
    public static TextureAsset Tiles(Color tile, Color grout, int count = 4, int seed = 0, int size = DefaultSize) =>
        Get(new Key("tiles", tile, grout, default, seed, size, count), k => (x, y, u, v) =>
        {
            var n = (int)k.Param;
            var tu = u * n;
            var tv = v * n;
            var cx = (int)tu;
            var cy = (int)tv;
            var fu = tu - cx;
            var fv = tv - cy;
            // Grout takes 2% of a tile on each side. A count of 0 leaves fu at 0, so the whole
            // texture is grout.
            if (Joint(fu, 0.04f) || Joint(fv, 0.04f)) return grout;
            var tone = 0.92f + TileNoise.Hash(cx, cy, seed) * 0.12f;
            return Scale(tile, tone * (0.96f + TileNoise.Fbm(u, v, 16, 2, seed) * 0.08f));
        });

    /// <summary>A crate face: wooden slats inside a frame with a diagonal brace. Meant for one face, not tiling.</summary>
    public static TextureAsset Crate(Color wood, Color frame, int seed = 0, int size = 128) =>
        Get(new Key("crate", wood, frame, default, seed, size, 0), k => (x, y, u, v) =>
        {
            const float border = 0.12f;
            var grain = TileNoise.Fbm(u, v, 2, 16, 3, seed);
            var edge = MathF.Min(MathF.Min(u, 1 - u), MathF.Min(v, 1 - v));
            // The frame is tested before the brace and the brace before the slats, so each covers
            // what comes after it.
            if (edge < border)
                return Scale(frame, edge < 0.02f ? 0.6f : 0.9f + grain * 0.15f);
            if (MathF.Abs(u - v) < 0.07f)
                return Scale(frame, 0.85f + grain * 0.2f);
            var slat = (int)(v * 5);
            var fv = v * 5 - slat;
            var shade = (fv < 0.06f ? 0.65f : 1f) * (0.85f + grain * 0.25f) * (0.92f + TileNoise.Hash(slat, 1, seed) * 0.1f);
            return Scale(wood, shade);
        });

    private delegate Color PixelShader(int x, int y, float u, float v);

    /// <summary>
    /// The size check comes before the cache, so no texture outside the range is stored; at 2048
    /// the pixels take 16 MiB. Callers with equal keys share one TextureAsset, so writing to its
    /// Rgba would change it for all of them.
    /// </summary>
    private static TextureAsset Get(Key key, Func<Key, PixelShader> shader)
    {
        if (key.Size < 8 || key.Size > 2048)
            throw new ArgumentOutOfRangeException(nameof(key), key.Size, "Texture size must be between 8 and 2048 pixels.");
        lock (CacheLock)
        {
            if (Cache.TryGetValue(key, out var cached)) return cached;
        }
        var texture = Render($"{key.Kind}-{key.Seed}", key.Size, shader(key));
        lock (CacheLock)
        {
            // Two threads can miss on the same key and both render it; the later one drops its
            // copy here, so both return the same instance and Id.
            if (Cache.TryGetValue(key, out var raced)) return raced;
            Cache[key] = texture;
            return texture;
        }
    }

    private static TextureAsset Render(string name, int size, PixelShader shader)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            // Sampling at pixel centres keeps u and v strictly between 0 and 1, so a cast such as
            // (int)(v * rows) stays below rows.
            var v = (y + 0.5f) / size;
            for (var x = 0; x < size; x++)
            {
                var c = shader(x, y, (x + 0.5f) / size, v);
                var i = (y * size + x) * 4;
                rgba[i] = ToByte(c.R);
                rgba[i + 1] = ToByte(c.G);
                rgba[i + 2] = ToByte(c.B);
                rgba[i + 3] = ToByte(c.A);
            }
        }
        return new TextureAsset(name, size, size, rgba);
    }

    /// <summary>Joints straddle cell edges so a joint on the texture's edge continues across the wrap.</summary>
    private static bool Joint(float f, float width) => f < width * 0.5f || f > 1f - width * 0.5f;

    /// <summary>
    /// Alpha is left alone, and channels may pass 1 here because ToByte clamps them.
    /// </summary>
    private static Color Scale(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    /// <summary>
    /// Clamping comes before the cast, so an overbright 1.2 becomes 255 rather than wrapping round
    /// to a dark value.
    /// </summary>
    private static byte ToByte(float f) => (byte)Math.Clamp(MathF.Round(f * 255f), 0f, 255f);
}
