using Ashfront.Platform.Mathematics;

namespace Ashfront.Platform.Rendering;

/// <summary>A gradient sky with an optional sun disc.</summary>
public sealed record SkyMaterial(string Name, Color Zenith, Color Horizon, Color Ground, float SunSize = 0.02f);
