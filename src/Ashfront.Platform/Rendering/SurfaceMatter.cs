namespace Ashfront.Platform.Rendering;

/// <summary>What a surface is made of, as far as something striking it can tell: it picks the puff, the mark and the sound.</summary>
public enum SurfaceMatter
{
    Stone,
    Earth,
    Metal,
    Wood,
    Soft,
    Flesh,
}
