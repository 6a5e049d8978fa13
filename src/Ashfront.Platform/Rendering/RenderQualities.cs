namespace Ashfront.Platform.Rendering;

/// <summary>The quality names the player sees and stores, and the default a renderer gets.</summary>
public static class RenderQualities
{
    public static IReadOnlyList<RenderQuality> All { get; } = new[] { RenderQuality.Low, RenderQuality.Medium, RenderQuality.High };

    // Mesa's rasterisers that run on the processor: every pixel costs CPU time, so they start at the cheapest.
    private static readonly string[] SoftwareRenderers = { "llvmpipe", "softpipe" };

    public static string Name(RenderQuality quality) => quality switch
    {
        RenderQuality.Low => "LOW",
        RenderQuality.Medium => "MEDIUM",
        _ => "HIGH",
    };

    /// <summary>The quality of a stored name, or null for a name that is none of them.</summary>
    public static RenderQuality? Parse(string? name)
    {
        foreach (var quality in All)
            if (string.Equals(Name(quality), name?.Trim(), StringComparison.OrdinalIgnoreCase)) return quality;
        return null;
    }

    /// <summary>The next quality up, from HIGH back to LOW.</summary>
    public static RenderQuality Next(RenderQuality quality) => All[((int)quality + 1) % All.Count];

    /// <summary>Whether the graphics driver's renderer string names a software rasteriser.</summary>
    public static bool IsSoftwareRenderer(string? renderer)
    {
        if (string.IsNullOrEmpty(renderer)) return false;
        foreach (var name in SoftwareRenderers)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>LOW on a software renderer (and without a window, where nothing is drawn), HIGH on graphics hardware.</summary>
    public static RenderQuality DefaultFor(bool softwareRenderer) => softwareRenderer ? RenderQuality.Low : RenderQuality.High;
}
