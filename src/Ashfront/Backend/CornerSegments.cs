namespace Ashfront.Backend;

/// <summary>
/// How many straight pieces a rounded corner needs on screen: the fewest that keep each piece within a third
/// of a pixel of the true arc. A software rasteriser pays for every small triangle, and the HUD's dots and
/// map walls are only a few pixels round.
/// </summary>
internal static class CornerSegments
{
    public const int Most = 8;
    private const float ArcErrorPixels = 0.35f;

    /// <summary>0 when the corner is too small to show (draw a plain rectangle), else 1 to <see cref="Most"/>.</summary>
    public static int For(float radiusPixels)
    {
        if (radiusPixels <= ArcErrorPixels * 2f) return 0;
        // A piece spanning angle a strays r (1 - cos(a / 2)) from the arc.
        var widest = 2f * MathF.Acos(1f - ArcErrorPixels / radiusPixels);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / widest), 1, Most);
    }
}
