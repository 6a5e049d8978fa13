using System.Numerics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// The cheap stand-in for the sun's shadow map: one instanced draw of soft dark discs on the ground under every
/// visible <see cref="BlobShadow"/>, blended over the opaque scene without writing depth.
/// </summary>
internal sealed class BlobShadowRenderer : IDisposable
{
    /// <summary>Above this height over its ground an object's disc is gone.</summary>
    public const float FadeHeight = 2.5f;

    // How far, in radii, a disc leans away from a sun low on the horizon.
    private const float SunLean = 0.6f;

    // Lifted off the ground so depth testing keeps the disc in front of it at every distance.
    private const float Lift = 0.04f;
    private static readonly Raylib_cs.Color Shade = new(0, 0, 0, 160);
    private static readonly Matrix4x4 FaceUp = Matrix4x4.CreateRotationX(-MathF.PI / 2f);

    private readonly GpuCache _gpu;
    private readonly InstanceBuffer _instanceBuffer = new();
    private readonly Platform.Rendering.Mesh _quad = MeshFactory.Quad();
    private readonly TextureAsset _disc = SpriteFactory.SoftDisc().Texture;
    private Matrix4x4[] _instances = new Matrix4x4[128];

    public BlobShadowRenderer(GpuCache gpu) => _gpu = gpu;

    public int Drawn { get; private set; }

    /// <summary>Draws the discs in view; false when none is.</summary>
    /// <param name="sunDirection">The way the sun's light travels: each disc leans away from the sun, as a shadow does.</param>
    public bool Draw(LitShader shader, List<BlobShadow> shadows, in Frustum frustum, Vector3 sunDirection)
    {
        Drawn = 0;
        var lean = new Vector2(sunDirection.X, sunDirection.Z) * SunLean;
        if (_instances.Length < shadows.Count) Array.Resize(ref _instances, Math.Max(shadows.Count, _instances.Length * 2));
        for (var i = 0; i < shadows.Count; i++)
            if (Disc(shadows[i], lean) is { } disc && frustum.IntersectsSphere(disc.Translation, shadows[i].Radius))
                _instances[Drawn++] = disc;
        if (Drawn == 0) return false;
        _instanceBuffer.Upload(_instances.AsSpan(0, Drawn));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        shader.BeginInstanced();
        shader.SetSurface(Vector2.One, Vector3.Zero, unlit: true);
        shader.DrawInstanced(_gpu.Mesh(_quad), _instanceBuffer.Id, 0, Drawn, _gpu.Texture(_disc).Id, Shade);
        shader.EndInstanced();
        Rlgl.EnableDepthMask();
        return true;
    }

    /// <summary>
    /// The disc's transform on the ground under the shadow's caster, moved by <paramref name="lean"/> radii and
    /// shrinking as the caster rises or the shadow weakens; null once it is too high or has nothing to show.
    /// </summary>
    internal static Matrix4x4? Disc(BlobShadow shadow, Vector2 lean)
    {
        if (!shadow.Shows) return null;
        var position = shadow.CasterPosition;
        var rise = shadow.Rise;
        if (rise >= FadeHeight) return null;
        var size = shadow.Radius * MathF.Min(shadow.Strength, 1f) * 2f * (1f - 0.5f * rise / FadeHeight);
        var center = new Vector2(position.X, position.Z) + lean * shadow.Radius;
        return Matrix4x4.CreateScale(size, size, 1f) * FaceUp * Matrix4x4.CreateTranslation(center.X, shadow.GroundHeight + Lift, center.Y);
    }

    public void Dispose() => _instanceBuffer.Dispose();
}
