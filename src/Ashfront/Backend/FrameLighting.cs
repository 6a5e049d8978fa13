using System.Numerics;

namespace Ashfront.Backend;

/// <summary>The lights of one frame, gathered once and handed to the lit shader. Arrays are reused.</summary>
internal sealed class FrameLighting
{
    public Vector3 ViewPosition;
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 AmbientSky;
    public Vector3 AmbientGround;
    public Vector3 FogColor;

    /// <summary>Fog start and end distance; an end not past the start turns fog off.</summary>
    public Vector2 FogRange;

    public int PointLightCount;
    public readonly Vector3[] PointPositions = new Vector3[LitShader.MaxPointLights];
    public readonly Vector3[] PointColors = new Vector3[LitShader.MaxPointLights];
    public readonly float[] PointRanges = new float[LitShader.MaxPointLights];
}
