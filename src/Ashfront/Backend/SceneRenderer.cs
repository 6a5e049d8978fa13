using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;
using Raylib_cs;
using RenderBatch = Ashfront.Platform.Rendering.RenderBatch;

namespace Ashfront.Backend;

/// <summary>
/// Draws every render batch with one instanced call each: the visible transforms of all batches are gathered
/// into one reused array, uploaded once into a kept buffer, and the batches drawn nearest first, lit by the
/// frame's sun, ambient, fog and only those of the nearest point lights that reach the batch's visible instances. The view model is drawn last,
/// squeezed into the front of the depth range, so no wall it is pressed against can hide part of it. The
/// quality picks the lit shader's variant and the sun's shadows: a shadow map drawn before the frame, or blob
/// shadows over the opaque scene.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly GpuCache _gpu;
    private readonly LitShaderSet _shaders = new();
    private readonly LitShader _cheapest;
    private readonly ShadowMap _shadowMap;
    private readonly BlobShadowRenderer _blobShadows;
    private LitShader _shader;
    private bool _blobs;
    private readonly InstanceBuffer _instanceBuffer = new();
    private readonly FrameLighting _lighting = new();
    private readonly float[] _lightDistances = new float[LitShader.MaxPointLights];
    private Raylib_cs.Material _fallbackMaterial;
    private Matrix4x4[] _instances = new Matrix4x4[256];
    private DrawItem[] _items = new DrawItem[32];
    private int _itemCount;
    private int _transparentFrom;
    private int _viewModelFrom;

    public SceneRenderer(GpuCache gpu)
    {
        _gpu = gpu;
        _cheapest = _shaders.Get(LitShaderFeatures.None);
        _shader = _cheapest;
        _shadowMap = new ShadowMap(gpu);
        _blobShadows = new BlobShadowRenderer(gpu);
        _fallbackMaterial = Raylib.LoadMaterialDefault();
    }

    public bool ShaderValid => _cheapest.IsValid;
    public int DrawnInstances { get; private set; }
    public int DrawCalls { get; private set; }

    /// <summary>Counts since the frame began, over every camera; the renderer clears them.</summary>
    public DrawCounts FrameCounts { get; set; }

    public FrameLighting Lighting => _lighting;

    /// <summary>
    /// Picks the frame's lit shader for the quality in force and, where it has one, draws the sun's shadow map
    /// around the view camera. Call once a frame, before any render target is bound.
    /// </summary>
    public void BeginFrame(Engine engine)
    {
        var quality = engine.Rendering.Quality;
        var spec = ShadowMapSpec.For(quality);
        var camera = engine.Rendering.ViewCamera;
        var (sunDirection, _) = Sun(engine);
        var drawn = camera is { IsLive: true } && _cheapest.IsValid;
        _lighting.Shadow = drawn ? _shadowMap.Render(engine, camera!, sunDirection, spec) : default;
        var mapped = drawn && _shadowMap.Texture != 0;
        var shader = _shaders.Get(LitShaderSet.Features(quality, mapped ? spec : null));
        _shader = shader.IsValid ? shader : _cheapest;
        // Without a shadow map (LOW, or a driver that refused one) the discs stand in.
        _blobs = !mapped;
        _gpu.MipmapFilter = quality == RenderQuality.Low ? TextureFilter.Bilinear : TextureFilter.Trilinear;
    }

    /// <summary>
    /// Culls, orders and uploads the frame's instances, then draws the opaque batches. A view other than the
    /// player's own leaves the view model out: it floats where the player's eyes are.
    /// </summary>
    public void DrawOpaque(Engine engine, Camera camera, in Frustum frustum, bool withViewModel = true)
    {
        var eye = camera.Transform.Position;
        GatherLighting(engine, eye, frustum);
        DrawCalls = 0;
        _transparentFrom = 0;
        _viewModelFrom = 0;
        DrawnInstances = Gather(engine.Rendering.Batches, frustum, eye, withViewModel);
        if (DrawnInstances == 0) return;
        var items = _items.AsSpan(0, _itemCount);
        items.Sort(DrawOrder.Comparison);
        while (_transparentFrom < _itemCount && !_items[_transparentFrom].Transparent && !_items[_transparentFrom].ViewModel) _transparentFrom++;
        _viewModelFrom = _transparentFrom;
        while (_viewModelFrom < _itemCount && !_items[_viewModelFrom].ViewModel) _viewModelFrom++;
        if (_shader.IsValid)
        {
            _instanceBuffer.Upload(_instances.AsSpan(0, DrawnInstances));
            _shader.SetFrame(_lighting);
        }
        Draw(engine.Rendering.Batches, 0, _transparentFrom);
        if (_blobs && _shader.IsValid && _blobShadows.Draw(_shader, engine.Rendering.BlobShadows, frustum, _lighting.SunDirection))
        {
            DrawCalls++;
            FrameCounts = FrameCounts.Plus(1, _blobShadows.Drawn, 2L * _blobShadows.Drawn);
        }
    }

    /// <summary>The transparent batches gathered by <see cref="DrawOpaque"/>, after whatever was drawn in between.</summary>
    public void DrawTransparent(Engine engine) => Draw(engine.Rendering.Batches, _transparentFrom, _viewModelFrom);

    /// <summary>The view model gathered by <see cref="DrawOpaque"/>, last, in the front of the depth range.</summary>
    public void DrawViewModel(Engine engine)
    {
        if (_viewModelFrom >= _itemCount) return;
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(ViewModelDepth.Apply(projection));
        Draw(engine.Rendering.Batches, _viewModelFrom, _itemCount);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
    }

    private void Draw(IReadOnlyList<RenderBatch> batches, int from, int to)
    {
        if (from >= to) return;
        if (_shader.IsValid) DrawLit(batches, from, to);
        else DrawFallback(batches, from, to);
    }

    /// <summary>Culls every batch into the instance array and lists the batches with something to draw.</summary>
    private int Gather(IReadOnlyList<RenderBatch> batches, in Frustum frustum, Vector3 eye, bool withViewModel)
    {
        _itemCount = 0;
        var total = 0;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            bool viewModel = batch.Layer == RenderLayer.ViewModel;
            if (viewModel && !withViewModel) continue;
            var renderers = batch.Renderers;
            if (_instances.Length < total + renderers.Count)
                Array.Resize(ref _instances, Math.Max(total + renderers.Count, _instances.Length * 2));
            var bounds = batch.Mesh.LocalBounds;
            var first = total;
            var nearest = float.MaxValue;
            var lights = 0;
            for (var i = 0; i < renderers.Count; i++)
            {
                if (!frustum.Sees(renderers[i], bounds, out var world, out var center, out var radius)) continue;
                nearest = MathF.Min(nearest, Vector3.DistanceSquared(center, eye));
                lights |= LightReach.Mask(_lighting, center, radius);
                _instances[total++] = world;
            }
            if (total == first) continue;
            if (_itemCount == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            _items[_itemCount++] = new DrawItem(b, first, total - first, nearest, batch.Material.Transparent, viewModel, lights);
        }
        return total;
    }

    private void DrawLit(IReadOnlyList<RenderBatch> batches, int from, int to)
    {
        _shader.BeginInstanced(_shadowMap.Texture);
        var lights = -1;
        for (var i = from; i < to; i++)
        {
            var item = _items[i];
            if (item.LightMask != lights) _shader.SetPointLights(_lighting, lights = item.LightMask);
            var material = batches[item.Batch].Material;
            // Lit emission is graded with the light; unlit surfaces (flashes, tracers) keep their own colour.
            var emission = ColorConvert.ToVector3(material.Emission) * (material.Unlit ? Vector3.One : _lighting.Tint);
            _shader.SetSurface(material.UvScale, emission, material.Unlit);
            _shader.DrawInstanced(_gpu.Mesh(batches[item.Batch].Mesh), _instanceBuffer.Id, item.First, item.Count,
                _gpu.Texture(material.Texture).Id, ColorConvert.ToRaylib(material.Color));
            DrawCalls++;
            FrameCounts = FrameCounts.Plus(1, item.Count, (long)batches[item.Batch].Mesh.TriangleCount * item.Count);
        }
        _shader.EndInstanced();
    }

    /// <summary>Without the lit shader raylib's default shader cannot instance: one unlit draw per renderer.</summary>
    private unsafe void DrawFallback(IReadOnlyList<RenderBatch> batches, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            var item = _items[i];
            var batch = batches[item.Batch];
            _fallbackMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = _gpu.Texture(batch.Material.Texture);
            _fallbackMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(batch.Material.Color);
            var mesh = _gpu.Mesh(batch.Mesh);
            for (var k = item.First; k < item.First + item.Count; k++) Raylib.DrawMesh(mesh, _fallbackMaterial, MatrixLayout.ToRaylib(_instances[k]));
            DrawCalls += item.Count;
            FrameCounts = FrameCounts.Plus(item.Count, item.Count, (long)batch.Mesh.TriangleCount * item.Count);
        }
    }

    /// <summary>
    /// The sun, ambient and fog, and the nearest point lights whose reach touches the view; every colour tinted
    /// by the environment's grade, which the shader finishes per pixel.
    /// </summary>
    private void GatherLighting(Engine engine, Vector3 eye, in Frustum frustum)
    {
        var env = engine.Scenes.Active.Environment;
        var grade = env.Grade;
        var tint = ColorConvert.ToVector3(grade.Tint);
        var l = _lighting;
        l.ViewPosition = eye;
        l.Tint = tint;
        (l.SunDirection, l.SunColor) = Sun(engine);
        l.SunColor *= tint;
        l.PointLightCount = 0;
        foreach (var light in engine.Rendering.Lights)
        {
            if (!light.IsLive || light.Type == LightType.Directional) continue;
            var position = light.Transform.Position;
            if (!frustum.IntersectsSphere(position, MathF.Max(light.Range, 0.01f))) continue;
            InsertPointLight(light, Vector3.DistanceSquared(position, eye));
        }
        for (var i = 0; i < l.PointLightCount; i++) l.PointColors[i] *= tint;
        var ambient = ColorConvert.ToVector3(env.AmbientColor);
        var ground = env.Sky is { } sky ? ColorConvert.ToVector3(sky.Ground) : ambient;
        l.AmbientSky = ambient * 1.1f * tint;
        l.AmbientGround = (env.GroundAmbient is { } bounce
            ? Vector3.Lerp(ambient * 0.55f, ColorConvert.ToVector3(bounce), 0.5f)
            : Vector3.Lerp(ambient * 0.55f, ground * 0.5f, 0.3f)) * tint;
        l.FogColor = ColorConvert.ToVector3(env.FogColor) * tint;
        var span = env.FogEnd - env.FogStart;
        l.FogRange = env.FogEnabled && span > 0 ? new Vector2(env.FogStart, 1f / span) : Vector2.Zero;
        l.Grade = new Vector3(grade.Saturation, grade.Contrast, grade.ContrastOffset);
    }

    /// <summary>The first live directional light's way and colour, else the environment's sun.</summary>
    private static (Vector3 Direction, Vector3 Color) Sun(Engine engine)
    {
        var env = engine.Scenes.Active.Environment;
        var direction = env.SunDirection;
        var color = ColorConvert.ToVector3(env.SunColor);
        foreach (var light in engine.Rendering.Lights)
        {
            if (!light.IsLive || light.Type != LightType.Directional) continue;
            direction = light.Transform.Forward;
            color = ColorConvert.ToVector3(light.Color, light.Intensity);
            break;
        }
        return (direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitY * -1f, color);
    }

    /// <summary>Keeps the nearest lights, sorted by distance, in the fixed arrays.</summary>
    private void InsertPointLight(Light light, float distanceSquared)
    {
        var l = _lighting;
        var count = l.PointLightCount;
        if (count == LitShader.MaxPointLights && distanceSquared >= _lightDistances[count - 1]) return;
        var slot = Math.Min(count, LitShader.MaxPointLights - 1);
        while (slot > 0 && _lightDistances[slot - 1] > distanceSquared)
        {
            if (slot < LitShader.MaxPointLights)
            {
                _lightDistances[slot] = _lightDistances[slot - 1];
                l.PointPositions[slot] = l.PointPositions[slot - 1];
                l.PointColors[slot] = l.PointColors[slot - 1];
                l.PointRanges[slot] = l.PointRanges[slot - 1];
            }
            slot--;
        }
        _lightDistances[slot] = distanceSquared;
        l.PointPositions[slot] = light.Transform.Position;
        l.PointColors[slot] = ColorConvert.ToVector3(light.Color, light.Intensity);
        l.PointRanges[slot] = MathF.Max(light.Range, 0.01f);
        if (count < LitShader.MaxPointLights) l.PointLightCount = count + 1;
    }

    public void Dispose()
    {
        _instanceBuffer.Dispose();
        _shadowMap.Dispose();
        _blobShadows.Dispose();
        _shaders.Dispose();
    }
}
