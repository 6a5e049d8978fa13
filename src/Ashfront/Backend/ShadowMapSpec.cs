using Ashfront.Platform.Rendering;

namespace Ashfront.Backend;

/// <summary>
/// What the sun's shadow map is at a quality: its side in texels, half the side of the arena square it covers,
/// and whether the lit shader softens it with four lookups. LOW has none (blob shadows stand in).
/// </summary>
internal sealed record ShadowMapSpec(int Size, float Radius, bool Soft)
{
    private static readonly ShadowMapSpec Medium = new(1024, 30f, false);
    private static readonly ShadowMapSpec High = new(2048, 45f, true);

    public static ShadowMapSpec? For(RenderQuality quality) => quality switch
    {
        RenderQuality.Medium => Medium,
        RenderQuality.High => High,
        _ => null,
    };

    /// <summary>The normal offset that keeps a lit surface from shadowing itself: a texel and a half.</summary>
    public float NormalOffset => 3f * Radius / Size;
}
