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

    /// <summary>The environment grade's tint, already folded into every colour above; emission is tinted with it per draw.</summary>
    public Vector3 Tint = Vector3.One;

    /// <summary>Fog start distance, and one over the distance from there to where fog hides everything; 0 without fog.</summary>
    public Vector2 FogRange;

    /// <summary>The environment's grade as the shader takes it: saturation, contrast scale, contrast offset.</summary>
    public Vector3 Grade = new(1f, 1f, 0f);

    /// <summary>The sun's shadow map in force this frame, read by the variants that draw shadows.</summary>
    public ShadowFrame Shadow;

    public int PointLightCount;
    public readonly Vector3[] PointPositions = new Vector3[LitShader.MaxPointLights];
    public readonly Vector3[] PointColors = new Vector3[LitShader.MaxPointLights];
    public readonly float[] PointRanges = new float[LitShader.MaxPointLights];
}
