/*
 * Maps each surface kind to a material with a generated texture, tint and texture scale. For looks
 * in a dictionary first and calls Build only on a miss, so callers asking for one kind share one
 * instance, and a change to it shows on every surface using it.
 */
using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;

namespace Ashfront.Game.Scenes.Levels;

/// <summary>One shared, textured material per surface kind, generated on first use.</summary>
public static class SurfaceMaterials
{
    private static readonly Dictionary<SurfaceKind, Material> Cache = new();
    private static readonly object Gate = new();

    public static Material For(SurfaceKind kind)
    {
        // The lock stays held while Build runs, so two threads asking for the same new kind cannot
        // both generate it.
        lock (Gate)
        {
            if (Cache.TryGetValue(kind, out var material)) return material;
            // When Build throws for an unknown kind, nothing is stored and the next call tries
            // again.
            material = Build(kind);
            Cache[kind] = material;
            return material;
        }
    }

    private static Material Build(SurfaceKind kind)
    {
        var (texture, tint, uv) = kind switch
        {
            SurfaceKind.Concrete => (TextureFactory.Concrete(Color.FromHex(0x8D8A84), 3), Color.White, 0.5f),
            SurfaceKind.Brick => (TextureFactory.Bricks(Color.FromHex(0x8E4B3A), Color.FromHex(0xB9B2A6), 5), Color.White, 0.5f),
            SurfaceKind.Metal => (TextureFactory.Metal(Color.FromHex(0x5E6B74), 7), Color.White, 0.5f),
            SurfaceKind.Wood => (TextureFactory.Wood(Color.FromHex(0xB48A57), Color.FromHex(0x7A5530), 2), Color.White, 0.6f),
            SurfaceKind.Sandbag => (TextureFactory.Sand(Color.FromHex(0xA89470), 4), new Color(0.95f, 0.92f, 0.85f), 1f),
            SurfaceKind.Rust => (TextureFactory.Rust(Color.FromHex(0x5B6066), Color.FromHex(0x8A4A24), 9), Color.White, 0.4f),
            SurfaceKind.Asphalt => (TextureFactory.Asphalt(Color.FromHex(0x3C3E42), 1), Color.White, 0.25f),
            SurfaceKind.Grass => (TextureFactory.Grass(Color.FromHex(0x4F6B35), 6), Color.White, 0.25f),
            SurfaceKind.Sand => (TextureFactory.Sand(Color.FromHex(0xC2A878), 8), Color.White, 0.25f),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
        };
        // The single uv number fills both axes: Brick gives a material named "surface-Brick" with
        // UvScale (0.5, 0.5).
        return new Material("surface-" + kind) { Texture = texture, Color = tint, UvScale = new Vector2(uv) };
    }
}
