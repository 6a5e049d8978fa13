using Ashfront.Platform.Rendering;

namespace Ashfront.Backend;

/// <summary>The lit shader's variants, each compiled the first time a quality asks for it and kept.</summary>
internal sealed class LitShaderSet : IDisposable
{
    private readonly Dictionary<LitShaderFeatures, LitShader> _compiled = new();

    /// <summary>What the scene is lit with at <paramref name="quality"/>; shadow lookups only with a shadow map drawn.</summary>
    public static LitShaderFeatures Features(RenderQuality quality, ShadowMapSpec? shadows)
    {
        if (quality == RenderQuality.Low) return LitShaderFeatures.None;
        if (shadows is null) return LitShaderFeatures.PerPixel;
        return LitShaderFeatures.PerPixel | LitShaderFeatures.Shadows | (shadows.Soft ? LitShaderFeatures.SoftShadows : 0);
    }

    public LitShader Get(LitShaderFeatures features)
    {
        if (!_compiled.TryGetValue(features, out var shader))
        {
            shader = new LitShader(features);
            _compiled[features] = shader;
        }
        return shader;
    }

    public void Dispose()
    {
        foreach (var shader in _compiled.Values) shader.Dispose();
        _compiled.Clear();
    }
}
