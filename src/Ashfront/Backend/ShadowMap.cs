using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;
using Raylib_cs;
using RenderBatch = Ashfront.Platform.Rendering.RenderBatch;

namespace Ashfront.Backend;

/// <summary>
/// The sun's shadow map: before the frame, the solid world (characters, props, buildings; flat meshes such as
/// the ground cast nothing) is drawn depth-only from the sun into a depth texture over the square ahead of
/// the eye. The lit shader's shadow variants then test the sun's light against it.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private const float FlatHeight = 0.01f;

    private readonly GpuCache _gpu;
    private readonly DepthShader _shader = new();
    private readonly InstanceBuffer _instanceBuffer = new();
    private Matrix4x4[] _instances = new Matrix4x4[256];
    private (int Batch, int First, int Count)[] _draws = new (int, int, int)[32];
    private uint _framebuffer;
    private uint _depthTexture;
    private int _size;
    private int _casters;
    private bool _failed;

    public ShadowMap(GpuCache gpu) => _gpu = gpu;

    /// <summary>The depth texture drawn this frame; 0 when the frame has no shadow map.</summary>
    public uint Texture { get; private set; }

    /// <summary>
    /// Draws the map for this frame at <paramref name="spec"/>, or turns it off (no spec, or the driver refused
    /// the shader or the depth target). Call outside any other render target.
    /// </summary>
    public ShadowFrame Render(Engine engine, Camera camera, Vector3 sunDirection, ShadowMapSpec? spec)
    {
        Texture = 0;
        _casters = 0;
        if (spec is null || !_shader.IsValid || !Fit(spec.Size)) return default;
        var t = camera.Transform;
        var view = SunShadowView.For(sunDirection, t.Position, t.Forward, spec.Radius, spec.Size);
        var frustum = Frustum.FromViewProjection(view.ViewProjection);
        var drawCount = Gather(engine.Rendering.Batches, frustum);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, _size, _size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        if (_casters > 0)
        {
            _instanceBuffer.Upload(_instances.AsSpan(0, _casters));
            _shader.Begin(view.ViewProjection);
            var batches = engine.Rendering.Batches;
            for (var i = 0; i < drawCount; i++)
            {
                var (batch, first, count) = _draws[i];
                _shader.DrawInstanced(_gpu.Mesh(batches[batch].Mesh), _instanceBuffer.Id, first, count);
            }
            _shader.End();
        }
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Texture = _depthTexture;
        var step = (spec.Soft ? 0.75f : 0f) / _size;
        return new ShadowFrame(view.MapMatrix, spec.NormalOffset, new Vector2(step, step));
    }

    private int Gather(IReadOnlyList<RenderBatch> batches, in Frustum frustum)
    {
        var drawCount = 0;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (batch.Layer != RenderLayer.World || batch.Material.Unlit || batch.Material.Transparent) continue;
            var bounds = batch.Mesh.LocalBounds;
            if (bounds.Size.Y < FlatHeight) continue;
            var renderers = batch.Renderers;
            if (_instances.Length < _casters + renderers.Count)
                Array.Resize(ref _instances, Math.Max(_casters + renderers.Count, _instances.Length * 2));
            var first = _casters;
            for (var i = 0; i < renderers.Count; i++)
            {
                if (!frustum.Sees(renderers[i], bounds, out var world, out _, out _)) continue;
                _instances[_casters++] = world;
            }
            if (_casters == first) continue;
            if (drawCount == _draws.Length) Array.Resize(ref _draws, _draws.Length * 2);
            _draws[drawCount++] = (b, first, _casters - first);
        }
        return drawCount;
    }

    /// <summary>Makes the depth target <paramref name="size"/> texels square; false when the driver cannot.</summary>
    private bool Fit(int size)
    {
        if (_failed) return false;
        if (size == _size) return true;
        Release();
        _framebuffer = Rlgl.LoadFramebuffer();
        _depthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(_framebuffer, _depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (_framebuffer == 0 || _depthTexture == 0 || !Rlgl.FramebufferComplete(_framebuffer) || !GlNative.CompareDepth(_depthTexture))
        {
            Release();
            _failed = true;
            return false;
        }
        _size = size;
        return true;
    }

    private void Release()
    {
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        if (_depthTexture != 0) Rlgl.UnloadTexture(_depthTexture);
        _framebuffer = 0;
        _depthTexture = 0;
        _size = 0;
    }

    public void Dispose()
    {
        Release();
        _instanceBuffer.Dispose();
        _shader.Dispose();
    }
}
