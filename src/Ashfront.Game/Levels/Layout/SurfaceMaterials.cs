/*
 * Creates and caches one Material per SurfaceKind, and can also find the kind from the material.
 * For builds a missing entry through Build and stores it; GeometryBuilder puts the result on its
 * renderers. TryKindOf searches the same cache in reverse, which is how LevelFooting learns what a
 * hit block is made of. Both take Gate, the lock that guards the shared dictionary.
 */
using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Rendering;

namespace Ashfront.Game.Levels.Layout;

/// <summary>One shared, textured material per surface kind, generated on first use.</summary>
public static class SurfaceMaterials
{
    private static readonly Dictionary<SurfaceKind, Material> Cache = new();
    private static readonly object Gate = new();

    /// <summary>
    /// The returned material is shared by all blocks of that kind, so changing a property on it
    /// changes them all. Replacing it on a renderer with a different material makes TryKindOf
    /// return false for that object.
    /// </summary>
    public static Material For(SurfaceKind kind)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(kind, out var material)) return material;
            // Building inside the lock keeps two threads from making separate materials for one
            // kind, which would leave one of them unknown to TryKindOf. If Build throws, nothing
            // is cached and the next call tries again.
            material = Build(kind);
            Cache[kind] = material;
            return material;
        }
    }

    /// <summary>The surface a shared material was made for; false for any other material.</summary>
    public static bool TryKindOf(Material material, out SurfaceKind kind)
    {
        lock (Gate)
        {
            // A plain scan is enough, since the cache holds at most one entry per surface kind.
            // Kinds nobody has asked For yet are not in it.
            foreach (var (k, m) in Cache)
            {
                if (m != material) continue;
                kind = k;
                return true;
            }
        }
        // The default is Concrete, the enum's first member, so callers must check the result
        // before reading the kind.
        kind = default;
        return false;
    }

    /// <summary>
    /// Called only from For, under its lock.
    /// </summary>
    private static Material Build(SurfaceKind kind)
    {
        // Each arm gives a texture, a tint and a UV scale. The tint is white except for Sandbag,
        // whose colour is shifted slightly on top of its texture. A new kind needs an arm here, or
        // its first use throws.
        var (texture, tint, uv) = kind switch
        {
            SurfaceKind.Concrete => (TextureFactory.Concrete(Color.FromHex(0x8D8A84), 3), Color.White, new Vector2(0.5f)),
            SurfaceKind.Brick => (TextureFactory.Bricks(Color.FromHex(0x8E4B3A), Color.FromHex(0xB9B2A6), 5), Color.White, new Vector2(0.75f)),
            SurfaceKind.Metal => (TextureFactory.Metal(Color.FromHex(0x5E6B74), 7), Color.White, new Vector2(0.5f)),
            SurfaceKind.Wood => (TextureFactory.Wood(Color.FromHex(0xB48A57), Color.FromHex(0x7A5530), 2), Color.White, new Vector2(0.6f)),
            SurfaceKind.Sandbag => (TextureFactory.Sand(Color.FromHex(0xA89470), 4), new Color(0.95f, 0.92f, 0.85f), new Vector2(1f)),
            SurfaceKind.Rust => (TextureFactory.Rust(Color.FromHex(0x5B6066), Color.FromHex(0x8A4A24), 9), Color.White, new Vector2(0.4f)),
            SurfaceKind.Asphalt => (TextureFactory.Asphalt(Color.FromHex(0x3C3E42), 1), Color.White, new Vector2(0.25f)),
            SurfaceKind.Grass => (TextureFactory.Grass(Color.FromHex(0x4F6B35), 6), Color.White, new Vector2(0.25f)),
            SurfaceKind.Sand => (TextureFactory.Sand(Color.FromHex(0xC2A878), 8), Color.White, new Vector2(0.25f)),
            SurfaceKind.Sandstone => (TextureFactory.Bricks(Color.FromHex(0xCDB48E), Color.FromHex(0xB89C74), 21), Color.White, new Vector2(0.2f, 0.3f)),
            SurfaceKind.Slabs => (TextureFactory.Slabs(Color.FromHex(0x6A6762), Color.FromHex(0x34312C), 22), Color.White, new Vector2(0.3f)),
            SurfaceKind.ContainerRed => (TextureFactory.Corrugated(Color.FromHex(0x9C3A2C), Color.FromHex(0x5E3420), 23), Color.White, new Vector2(0.4f)),
            SurfaceKind.ContainerBlue => (TextureFactory.Corrugated(Color.FromHex(0x2F5F8C), Color.FromHex(0x6A4A30), 24), Color.White, new Vector2(0.4f)),
            SurfaceKind.ContainerGreen => (TextureFactory.Corrugated(Color.FromHex(0x3E7046), Color.FromHex(0x6A4A30), 25), Color.White, new Vector2(0.4f)),
            SurfaceKind.Facade => (TextureFactory.Facade(Color.FromHex(0x8A8580), Color.FromHex(0x2A3444), Color.FromHex(0xFFD48A), 26), Color.White, new Vector2(0.25f, 1f / 6f)),
            SurfaceKind.LitWindows => (TextureFactory.WindowStrip(Color.FromHex(0x1C1F26), Color.FromHex(0xFFCF7A), Color.FromHex(0xBFE3FF), 27), Color.White, new Vector2(0.25f, 1f / 1.2f)),
            SurfaceKind.Hay => (TextureFactory.Sand(Color.FromHex(0xD2B25E), 28), Color.White, new Vector2(0.8f)),
            SurfaceKind.BarnWood => (TextureFactory.Wood(Color.FromHex(0x9A3A2A), Color.FromHex(0x5C2219), 29), Color.White, new Vector2(0.5f, 0.35f)),
            SurfaceKind.Awning => (TextureFactory.Checker(Color.FromHex(0xE8DCC0), Color.FromHex(0xB8432E), 4), Color.White, new Vector2(0.5f, 0f)),
            SurfaceKind.Panels => (TextureFactory.Tiles(Color.FromHex(0x5C606A), Color.FromHex(0x3C3F46), 2, 31), Color.White, new Vector2(0.3f)),
            SurfaceKind.Steel => (TextureFactory.Metal(Color.FromHex(0xD6A32E), 30), Color.White, new Vector2(0.5f)),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
        };
        // LitWindows alone is unlit. Asking for the matter also loads the SurfaceMatters table, so
        // a missing or doubled row there surfaces when the first material is built.
        return new Material("surface-" + kind) { Texture = texture, Color = tint, UvScale = uv, Unlit = kind == SurfaceKind.LitWindows, Matter = SurfaceMatters.Of(kind) };
    }
}
