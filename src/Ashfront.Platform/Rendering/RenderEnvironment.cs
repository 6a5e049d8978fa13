using Ashfront.Platform.Mathematics;
using System.Numerics;

namespace Ashfront.Platform.Rendering;

/// <summary>A scene's light, fog and sky.</summary>
public sealed class RenderEnvironment
{
    public Color AmbientColor { get; set; } = new(0.35f, 0.37f, 0.42f);

    /// <summary>
    /// The light thrown up from the ground onto every surface that faces down (grass greens the underside of a
    /// roof, sand warms it); null takes it from the sky's ground colour.
    /// </summary>
    public Color? GroundAmbient { get; set; }
    public Color FogColor { get; set; } = new(0.62f, 0.68f, 0.75f);

    /// <summary>Distance where fog starts, and where it hides everything.</summary>
    public float FogStart { get; set; } = 30f;
    public float FogEnd { get; set; } = 140f;
    public bool FogEnabled { get; set; } = true;

    /// <summary>The sky drawn behind the scene; null draws the fog colour.</summary>
    public SkyMaterial? Sky { get; set; }

    /// <summary>Direction the sun's light travels, for scenes without a directional light.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    public Color SunColor { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>The colour grade over the lit scene and the sky, so each place has its own cast.</summary>
    public ColorGrade Grade { get; set; } = ColorGrade.Neutral;
}
