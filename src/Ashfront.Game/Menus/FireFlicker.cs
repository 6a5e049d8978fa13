using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Menus;

/// <summary>Makes a fire's light waver: two out-of-step waves over its resting intensity.</summary>
public sealed class FireFlicker : Component
{
    public Light? Light { get; set; }
    public float BaseIntensity { get; set; } = 2f;

    /// <summary>How far the intensity strays from its rest, as a share of it.</summary>
    public float Depth { get; set; } = 0.25f;

    protected override void OnFrame()
    {
        if (Light is null) return;
        float t = Clock.RealTime;
        float wave = 0.6f * MathF.Sin(t * 11.3f) + 0.4f * MathF.Sin(t * 27.1f + 1.7f);
        Light.Intensity = BaseIntensity * (1f + Depth * wave);
    }
}
