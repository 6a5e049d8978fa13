using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>
/// The health bars' surfaces: opaque while a bar is fully shown, and a few see-through steps for its fade,
/// shared by every bar so a fading bar only moves between a handful of batches.
/// </summary>
public static class HealthBarMaterials
{
    public const int FadeSteps = 6;

    private static readonly Lazy<Material[]> BackRamp = new(() => Ramp("health-bar-back", new Color(0.08f, 0.08f, 0.09f)));
    private static readonly Lazy<Material[]> FoeRamp = new(() => Ramp("health-bar-foe", Color.FromHex(0xD8402E)));
    private static readonly Lazy<Material[]> AllyRamp = new(() => Ramp("health-bar-ally", Color.FromHex(0x3B82F6)));

    /// <summary>The back's surface at <paramref name="opacity"/> (0 to 1).</summary>
    public static Material Back(float opacity) => At(BackRamp.Value, opacity);

    /// <summary>The fill's surface: blue over allies, red over foes.</summary>
    public static Material Fill(bool ally, float opacity) => At(ally ? AllyRamp.Value : FoeRamp.Value, opacity);

    private static Material At(Material[] ramp, float opacity) =>
        ramp[Math.Clamp((int)MathF.Ceiling(opacity * FadeSteps), 1, FadeSteps)];

    // Index FadeSteps is the opaque surface; the ones below it let more of the world through (0 is never shown).
    private static Material[] Ramp(string name, Color color)
    {
        var ramp = new Material[FadeSteps + 1];
        for (int step = 1; step < FadeSteps; step++)
            ramp[step] = new Material($"{name} {step}/{FadeSteps}") { Color = color.WithAlpha(step / (float)FadeSteps), Unlit = true, Transparent = true };
        ramp[FadeSteps] = new Material(name) { Color = color, Unlit = true };
        return ramp;
    }
}
