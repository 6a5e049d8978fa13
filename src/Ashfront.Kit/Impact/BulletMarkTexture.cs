using Ashfront.Platform.Rendering;

namespace Ashfront.Kit.Impact;

/// <summary>A bullet hole, generated once: a dark pit with a ragged scorched ring that fades into the surface, tinted per matter.</summary>
internal static class BulletMarkTexture
{
    private const int Size = 64;
    private static readonly Lazy<TextureAsset> Texture = new(Build);

    public static TextureAsset Asset => Texture.Value;

    private static TextureAsset Build()
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            float u = (x + 0.5f) / Size * 2f - 1f, v = (y + 0.5f) / Size * 2f - 1f;
            float r = MathF.Sqrt(u * u + v * v);
            float angle = MathF.Atan2(v, u);
            // Jagged edge: the ring reaches out further at a few angles, as torn material does.
            float edge = 0.78f + 0.12f * MathF.Sin(angle * 5f + 1.3f) * MathF.Sin(angle * 3f);
            float pit = Smooth(0.3f, 0.18f, r);
            float ring = Smooth(edge, edge - 0.35f, r);
            float shade = 0.1f + 0.9f * (1f - pit) * 0.55f;
            int i = (y * Size + x) * 4;
            byte grey = (byte)(Math.Clamp(shade, 0f, 1f) * 255f);
            rgba[i] = rgba[i + 1] = rgba[i + 2] = grey;
            rgba[i + 3] = (byte)(Math.Clamp(MathF.Max(pit, ring * 0.75f), 0f, 1f) * 255f);
        }
        return new TextureAsset("bullet-mark", Size, Size, rgba);
    }

    // 1 inside `inner`, 0 beyond `outer`, smooth between (inner may be the larger radius).
    private static float Smooth(float outer, float inner, float r)
    {
        float t = Math.Clamp((outer - r) / (outer - inner), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
