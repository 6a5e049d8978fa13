namespace Ashfront.Backend;

/// <summary>What a compiled variant of the lit shader computes per pixel; each flag is a <c>#define</c> in its source.</summary>
[Flags]
internal enum LitShaderFeatures
{
    /// <summary>Sun and ambient lit per vertex, point lights diffuse only: the cheapest per pixel.</summary>
    None = 0,

    /// <summary>Sun, ambient, specular and rim light per pixel.</summary>
    PerPixel = 1,

    /// <summary>The sun's light tested against the shadow map.</summary>
    Shadows = 2,

    /// <summary>Four filtered shadow lookups instead of one, for a softer edge.</summary>
    SoftShadows = 4,
}
