namespace Ashfront.Platform.Rendering;

/// <summary>How much the renderer spends per pixel: what the scene's light and shadows cost, from cheapest up.</summary>
public enum RenderQuality
{
    /// <summary>Lit per vertex with per-pixel point lights, soft blob shadows under characters and props.</summary>
    Low,

    /// <summary>Lit per pixel with a small shadow map from the sun.</summary>
    Medium,

    /// <summary>Lit per pixel with a large shadow map from the sun over a wider stretch of the arena.</summary>
    High,
}
