/*
 * Turns the platform's float colours into raylib's byte colours, or into plain vectors that keep
 * values above 1.
 */
using System.Numerics;
using PlatformColor = Ashfront.Platform.Mathematics.Color;

namespace Ashfront.Backend;

internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(PlatformColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Raylib_cs.Color ToRaylib(PlatformColor c, float alphaScale) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alphaScale));

    public static Vector3 ToVector3(PlatformColor c, float scale = 1f) => new(c.R * scale, c.G * scale, c.B * scale);

    /// <summary>
    /// Adding 0.5 rounds to nearest, so 0.5 gives 128; clamping before the cast stops 1.2 wrapping
    /// round.
    /// </summary>
    private static byte Byte(float f) => (byte)Math.Clamp(f * 255f + 0.5f, 0f, 255f);
}
