using System.Numerics;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Game.Settings.Access;

/// <summary>
/// How a colour looks to a player with full colour blindness of one kind (the usual linear-RGB simulation
/// matrices of the colour-vision literature), and how far apart two colours look (CIE76 distance in Lab).
/// </summary>
public static class ColourVision
{
    private static readonly Matrix4x4 Protan = Rows(0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f);
    private static readonly Matrix4x4 Deutan = Rows(0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f);
    private static readonly Matrix4x4 Tritan = Rows(1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f);

    /// <summary>The colour as seen with the vision the palette is made for (the standard palette: as it is).</summary>
    public static Color Seen(PaletteName vision, Color c)
    {
        if (vision == PaletteName.Standard) return c;
        var m = vision switch { PaletteName.Protanopia => Protan, PaletteName.Deuteranopia => Deutan, _ => Tritan };
        var linear = new Vector3(ToLinear(c.R), ToLinear(c.G), ToLinear(c.B));
        var seen = Vector3.Transform(linear, m);
        return new Color(ToGamma(seen.X), ToGamma(seen.Y), ToGamma(seen.Z), c.A);
    }

    /// <summary>CIE76 colour difference: about 2.3 is just noticeable, above 40 reads as another colour.</summary>
    public static float Difference(Color a, Color b) => Vector3.Distance(Lab(a), Lab(b));

    /// <summary>The contrast ratio of two colours by their relative luminance (1 to 21).</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    public static float Luminance(Color c) => 0.2126f * ToLinear(c.R) + 0.7152f * ToLinear(c.G) + 0.0722f * ToLinear(c.B);

    private static Vector3 Lab(Color c)
    {
        float r = ToLinear(c.R), g = ToLinear(c.G), b = ToLinear(c.B);
        float x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        float z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        float fx = F(x), fy = F(y), fz = F(z);
        return new Vector3(116f * fy - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }

    private static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;

    private static float ToLinear(float v)
    {
        v = Math.Clamp(v, 0f, 1f);
        return v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
    }

    private static float ToGamma(float v)
    {
        v = Math.Clamp(v, 0f, 1f);
        return v <= 0.0031308f ? v * 12.92f : 1.055f * MathF.Pow(v, 1f / 2.4f) - 0.055f;
    }

    // System.Numerics multiplies a row vector by the matrix, so the matrix rows are given as its columns.
    private static Matrix4x4 Rows(float a, float b, float c, float d, float e, float f, float g, float h, float i) =>
        new(a, d, g, 0, b, e, h, 0, c, f, i, 0, 0, 0, 0, 1);
}
