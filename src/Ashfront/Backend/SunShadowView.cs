using System.Numerics;

namespace Ashfront.Backend;

/// <summary>
/// The sun's view for a shadow map: an orthographic box along the sun's direction over a square of arena ahead
/// of the eye. Its centre moves in whole texels of the map, so the shadows' edges stay put while the camera moves
/// and turns (only the box's position follows the camera, never its orientation).
/// </summary>
internal readonly record struct SunShadowView(Matrix4x4 ViewProjection, Matrix4x4 MapMatrix, float TexelSize)
{
    /// <summary>How far behind the covered square the box starts, so tall casters are inside it.</summary>
    public const float Depth = 120f;

    /// <summary>A look-up this far in front of a surface in depth, on top of the normal offset.</summary>
    private const float DepthBias = 0.04f;

    /// <param name="sunDirection">The way the sun's light travels (normalised).</param>
    /// <param name="radius">Half the side of the square the map covers, in metres.</param>
    public static SunShadowView For(Vector3 sunDirection, Vector3 eye, Vector3 forward, float radius, int mapSize)
    {
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var turn = Matrix4x4.CreateLookAt(Vector3.Zero, sunDirection, up);
        var flat = new Vector3(forward.X, 0, forward.Z);
        // Most of the square lies ahead of the eye, where the player looks.
        var focus = eye + (flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) * (radius * 0.5f) : Vector3.Zero);
        var texel = 2f * radius / mapSize;
        var local = Vector3.Transform(focus, turn);
        local.X = MathF.Round(local.X / texel) * texel;
        local.Y = MathF.Round(local.Y / texel) * texel;
        var view = turn * Matrix4x4.CreateTranslation(-local.X, -local.Y, -(local.Z + Depth));
        var far = 2f * Depth;
        var projection = Matrix4x4.CreateOrthographic(2f * radius, 2f * radius, 0f, far);
        var viewProjection = view * projection;
        // Clip space to the map's texture coordinates, and to the depth the window stores (half to one for a 0..1 projection).
        var toMap = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f - DepthBias * 0.5f / far);
        return new SunShadowView(viewProjection, viewProjection * toMap, texel);
    }
}
