using System.Numerics;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Game.Scenes;

/// <summary>One environment variant of a level scene: its light, fog and haze.</summary>
public sealed record EnvironmentLook(
    string Name,
    Color Ambient,
    Color Fog,
    float FogStart,
    float FogEnd,
    Color Sun,
    Vector3 SunDirection,
    float SunIntensity);
