using Ashfront.Platform.Mathematics;

namespace Ashfront.Platform.Rendering;

/// <summary>
/// An environment's colour grade over everything lit and the sky: a tint, then saturation about the colour's
/// luma, then contrast about mid grey. The backend folds the tint into the lights and does the rest per pixel.
/// </summary>
public readonly record struct ColorGrade(Color Tint, float Saturation, float Contrast)
{
    public static ColorGrade Neutral { get; } = new(Color.White, 1f, 1f);

    /// <summary>The offset that, with <see cref="Contrast"/> as the scale, turns contrast about mid grey into one multiply-add.</summary>
    public float ContrastOffset => 0.5f * (1f - Contrast);

    public Color Apply(Color c)
    {
        float r = c.R * Tint.R, g = c.G * Tint.G, b = c.B * Tint.B;
        var luma = 0.299f * r + 0.587f * g + 0.114f * b;
        return new Color(Grade(r, luma), Grade(g, luma), Grade(b, luma), c.A);
    }

    private float Grade(float channel, float luma) => Math.Clamp((luma + (channel - luma) * Saturation) * Contrast + ContrastOffset, 0f, 1f);
}
