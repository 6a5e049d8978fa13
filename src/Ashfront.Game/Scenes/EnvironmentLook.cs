using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Game.Scenes;

/// <summary>One environment variant of a level scene: its light, fog and haze, and the grade that gives the place its cast.</summary>
public sealed record EnvironmentLook(
    string Name,
    Color Ambient,
    Color Fog,
    float FogStart,
    float FogEnd,
    Color Sun,
    Vector3 SunDirection,
    float SunIntensity)
{
    public ColorGrade Grade { get; init; } = ColorGrade.Neutral;

    /// <summary>The light the ground throws back up, the lower half of the hemisphere ambient; null leaves the sky's.</summary>
    public Color? GroundLight { get; init; }
}
