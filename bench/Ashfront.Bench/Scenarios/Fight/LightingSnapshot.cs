using Ashfront.Backend;

namespace Ashfront.Bench.Scenarios.Fight;

/// <summary>Keeps the lights of the fight's busiest frame (the most point lights), for the floor to draw with.</summary>
internal sealed class LightingSnapshot
{
    public FrameLighting Lighting { get; } = new();

    public void Offer(FrameLighting frame)
    {
        if (frame.PointLightCount < Lighting.PointLightCount) return;
        var l = Lighting;
        l.ViewPosition = frame.ViewPosition;
        l.SunDirection = frame.SunDirection;
        l.SunColor = frame.SunColor;
        l.AmbientSky = frame.AmbientSky;
        l.AmbientGround = frame.AmbientGround;
        l.FogColor = frame.FogColor;
        l.FogRange = frame.FogRange;
        l.PointLightCount = frame.PointLightCount;
        frame.PointPositions.CopyTo(l.PointPositions, 0);
        frame.PointColors.CopyTo(l.PointColors, 0);
        frame.PointRanges.CopyTo(l.PointRanges, 0);
    }
}
