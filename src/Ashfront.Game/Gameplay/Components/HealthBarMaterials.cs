using Ashfront.Game.Settings.Access;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>
/// The health bars' surfaces: opaque while a bar is fully shown, and a few see-through steps for its fade,
/// shared by every bar so a fading bar only moves between a handful of batches. Each palette has its own
/// foe and ally fills, made once, so a change of palette swaps a fill's material, never its colour.
/// </summary>
public static class HealthBarMaterials
{
    public const int FadeSteps = 6;

    private static readonly Lazy<Material[]> BackRamp = new(() => Ramp("health-bar-back", new Color(0.08f, 0.08f, 0.09f)));
    // Foe then ally ramp of each palette, in the palette table's order.
    private static readonly Lazy<Material[][]> FillRamps = new(() => HudPalettes.All.SelectMany(p => new[]
    {
        Ramp(FillName("health-bar-foe", p.Name), p.Foe),
        Ramp(FillName("health-bar-ally", p.Name), p.Ally),
    }).ToArray());

    /// <summary>The back's surface at <paramref name="opacity"/> (0 to 1).</summary>
    public static Material Back(float opacity) => At(BackRamp.Value, opacity);

    /// <summary>The fill's surface in <paramref name="palette"/>: its ally colour over allies, its foe colour over foes.</summary>
    public static Material Fill(PaletteName palette, bool ally, float opacity) =>
        At(FillRamps.Value[2 * (int)HudPalettes.For(palette).Name + (ally ? 1 : 0)], opacity);

    private static string FillName(string side, PaletteName palette) => palette == PaletteName.Standard ? side : side + "-" + palette;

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
