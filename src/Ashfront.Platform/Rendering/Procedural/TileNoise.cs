namespace Ashfront.Platform.Rendering.Procedural;

/// <summary>
/// Seeded value noise on a lattice that wraps at a whole number of cells, so textures built from it
/// tile seamlessly. Coordinates are texture coordinates from 0 to 1.
/// </summary>
internal static class TileNoise
{
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }

    /// <summary>Smoothly interpolated lattice noise in 0..1 with <paramref name="periodX"/> × <paramref name="periodY"/> cells across the tile.</summary>
    public static float Value(float u, float v, int periodX, int periodY, int seed)
    {
        var x = u * periodX;
        var y = v * periodY;
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = Smooth(x - ix);
        var fy = Smooth(y - iy);
        var x0 = Wrap(ix, periodX);
        var x1 = Wrap(ix + 1, periodX);
        var y0 = Wrap(iy, periodY);
        var y1 = Wrap(iy + 1, periodY);
        var top = Lerp(Hash(x0, y0, seed), Hash(x1, y0, seed), fx);
        var bottom = Lerp(Hash(x0, y1, seed), Hash(x1, y1, seed), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Fractal sum of octaves, each twice the frequency and half the weight of the last, in 0..1.</summary>
    public static float Fbm(float u, float v, int period, int octaves, int seed) => Fbm(u, v, period, period, octaves, seed);

    public static float Fbm(float u, float v, int periodX, int periodY, int octaves, int seed)
    {
        var sum = 0f;
        var weight = 0.5f;
        var total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(u, v, periodX << o, periodY << o, seed + o * 7919) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>A per-pixel hash that wraps with the texture, for grit and sparkle.</summary>
    public static float Grain(int x, int y, int size, int seed) => Hash(Wrap(x, size), Wrap(y, size), seed ^ 0x5bd1e995);

    private static int Wrap(int i, int period) => ((i % period) + period) % period;

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
