using Ashfront.Platform.Mathematics;

namespace Ashfront.Platform.Rendering.Procedural;

/// <summary>Surfaces of built places: corrugated containers, stained slabs, facades and window strips.</summary>
public static partial class TextureFactory
{
    /// <summary>Painted corrugated steel: ribs along V, paint worn through to rust in streaks that run down.</summary>
    public static TextureAsset Corrugated(Color paint, Color rust, int seed = 0, int size = DefaultSize) =>
        Get(new Key("corrugated", paint, rust, default, seed, size, 0), k => (x, y, u, v) =>
        {
            const int ribs = 12;
            var rib = MathF.Sin(u * ribs * MathF.Tau);
            var shade = 0.86f + rib * 0.12f;
            var streak = TileNoise.Fbm(u, v, 16, 2, 3, seed);
            var patches = TileNoise.Fbm(u, v, 4, 4, seed + 2);
            var t = Math.Clamp((streak * 0.6f + patches * 0.4f - 0.52f) * 6f, 0f, 1f);
            var grit = TileNoise.Grain(x, y, k.Size, seed);
            return Scale(Color.Lerp(paint, rust, t * 0.8f), shade * (0.94f + grit * 0.1f));
        });

    /// <summary>Cast slabs, two across, with dark joints, oil stains and tyre grime.</summary>
    public static TextureAsset Slabs(Color concrete, Color stain, int seed = 0, int size = DefaultSize) =>
        Get(new Key("slabs", concrete, stain, default, seed, size, 0), k => (x, y, u, v) =>
        {
            const int slabs = 2;
            var su = u * slabs;
            var sv = v * slabs;
            var fu = su - MathF.Floor(su);
            var fv = sv - MathF.Floor(sv);
            if (Joint(fu, 0.02f) || Joint(fv, 0.02f)) return Color.Lerp(concrete, stain, 0.6f);
            var tone = 0.9f + TileNoise.Hash((int)su, (int)sv, seed) * 0.14f;
            var broad = TileNoise.Fbm(u, v, 4, 3, seed + 1);
            var fine = TileNoise.Fbm(u, v, 32, 2, seed + 5);
            var blot = Math.Clamp((TileNoise.Fbm(u, v, 3, 4, seed + 9) - 0.55f) * 5f, 0f, 1f);
            var c = Color.Lerp(concrete, stain, blot * 0.75f);
            var shade = tone * (0.86f + broad * 0.16f + (fine - 0.5f) * 0.14f);
            if (TileNoise.Grain(x, y, k.Size, seed) > 0.99f) shade -= 0.2f;
            return Scale(c, shade);
        });

    /// <summary>
    /// A building front, two floors of two windows per tile: panels of <paramref name="wall"/> between glass
    /// of <paramref name="glass"/>, about one window in four showing a warm room light.
    /// </summary>
    public static TextureAsset Facade(Color wall, Color glass, Color lit, int seed = 0, int size = DefaultSize) =>
        Get(new Key("facade", wall, glass, lit, seed, size, 0), k => (x, y, u, v) =>
        {
            const int across = 2, floors = 2;
            var wu = u * across;
            var wv = v * floors;
            int column = (int)wu, floor = (int)wv;
            var fu = wu - column;
            var fv = wv - floor;
            var grit = TileNoise.Fbm(u, v, 16, 2, seed);
            bool window = fu > 0.22f && fu < 0.78f && fv > 0.2f && fv < 0.72f;
            if (!window)
            {
                var ledge = fv > 0.74f && fv < 0.8f ? 0.72f : 1f;
                var seam = fu < 0.015f || fu > 0.985f ? 0.8f : 1f;
                return Scale(wall, (0.86f + grit * 0.2f) * ledge * seam);
            }
            bool frame = fu < 0.25f || fu > 0.75f || fv < 0.23f || fv > 0.69f || MathF.Abs(fu - 0.5f) < 0.012f;
            if (frame) return Scale(wall, 0.45f);
            bool on = TileNoise.Hash(column, floor, seed + 17) > 0.72f;
            var reflection = 0.85f + (1f - fv) * 0.3f;
            return on ? Scale(lit, 0.9f + grit * 0.15f) : Scale(glass, reflection);
        });

    /// <summary>
    /// A strip of lit windows for unlit, glowing bands: four panes across, most lit in warm or cool light,
    /// some dark, some with blinds half down.
    /// </summary>
    public static TextureAsset WindowStrip(Color frame, Color warm, Color cool, int seed = 0, int size = 128) =>
        Get(new Key("windows", frame, warm, cool, seed, size, 0), k => (x, y, u, v) =>
        {
            const int panes = 4;
            var pu = u * panes;
            int pane = (int)pu;
            var fu = pu - pane;
            if (fu < 0.14f || fu > 0.86f || v < 0.14f || v > 0.86f) return frame;
            var pick = TileNoise.Hash(pane, 3, seed);
            if (pick < 0.22f) return Scale(frame, 1.6f);
            var light = pick < 0.7f ? warm : cool;
            var blind = TileNoise.Hash(pane, 9, seed) > 0.6f && v < 0.45f;
            var glow = 0.8f + (v - 0.14f) * 0.35f;
            return blind ? Scale(light, 0.55f) : Scale(light, glow);
        });
}
