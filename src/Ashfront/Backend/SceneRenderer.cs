using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;
using Raylib_cs;
using RenderBatch = Ashfront.Platform.Rendering.RenderBatch;
using PlatformMaterial = Ashfront.Platform.Rendering.Material;

namespace Ashfront.Backend;

/// <summary>
/// Draws every render batch with one instanced call each: visible transforms are gathered into a reused
/// array (transposed for raylib), lit by the frame's sun, nearest point lights, ambient and fog.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly GpuCache _gpu;
    private readonly LitShader _shader;
    private readonly FrameLighting _lighting = new();
    private readonly float[] _lightDistances = new float[LitShader.MaxPointLights];
    private Raylib_cs.Material _litMaterial;
    private Raylib_cs.Material _fallbackMaterial;
    private Matrix4x4[] _instances = new Matrix4x4[256];

    public SceneRenderer(GpuCache gpu)
    {
        _gpu = gpu;
        _shader = new LitShader();
        _litMaterial = Raylib.LoadMaterialDefault();
        _fallbackMaterial = Raylib.LoadMaterialDefault();
        if (_shader.IsValid) _litMaterial.Shader = _shader.Shader;
    }

    public bool ShaderValid => _shader.IsValid;
    public int DrawnInstances { get; private set; }
    public int DrawCalls { get; private set; }

    public FrameLighting Lighting => _lighting;

    public void Draw(Engine engine, Camera camera, in Frustum frustum)
    {
        GatherLighting(engine, camera.Transform.Position);
        DrawnInstances = 0;
        DrawCalls = 0;
        if (_shader.IsValid) _shader.SetFrame(_lighting);
        var batches = engine.Rendering.Batches;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < batches.Count; i++)
            {
                var batch = batches[i];
                if (batch.Material.Transparent != (pass == 1)) continue;
                DrawBatch(batch, frustum);
            }
        }
    }

    private void DrawBatch(RenderBatch batch, in Frustum frustum)
    {
        var renderers = batch.Renderers;
        if (_instances.Length < renderers.Count) _instances = new Matrix4x4[Math.Max(renderers.Count, _instances.Length * 2)];
        var bounds = batch.Mesh.LocalBounds;
        var count = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r is null) continue;
            var world = r.Transform.LocalToWorld;
            var (center, radius) = Frustum.WorldSphere(bounds, world);
            if (!frustum.IntersectsSphere(center, radius)) continue;
            _instances[count++] = Matrix4x4.Transpose(world);
        }
        if (count == 0) return;
        DrawnInstances += count;
        var mesh = _gpu.Mesh(batch.Mesh);
        var material = batch.Material;
        if (_shader.IsValid) DrawLit(mesh, material, count);
        else DrawFallback(mesh, material, count);
    }

    private unsafe void DrawLit(Raylib_cs.Mesh mesh, PlatformMaterial material, int count)
    {
        _litMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = _gpu.Texture(material.Texture);
        _litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(material.Color);
        _shader.SetSurface(material.UvScale, ColorConvert.ToVector3(material.Emission), material.Unlit);
        Raylib.DrawMeshInstanced(mesh, _litMaterial, _instances, count);
        DrawCalls++;
    }

    /// <summary>Without the lit shader raylib's default shader cannot instance: one unlit draw per renderer.</summary>
    private unsafe void DrawFallback(Raylib_cs.Mesh mesh, PlatformMaterial material, int count)
    {
        _fallbackMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = _gpu.Texture(material.Texture);
        _fallbackMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(material.Color);
        for (var i = 0; i < count; i++) Raylib.DrawMesh(mesh, _fallbackMaterial, _instances[i]);
        DrawCalls += count;
    }

    private void GatherLighting(Engine engine, Vector3 eye)
    {
        var env = engine.Scenes.Active.Environment;
        var l = _lighting;
        l.ViewPosition = eye;
        l.SunDirection = env.SunDirection;
        l.SunColor = ColorConvert.ToVector3(env.SunColor);
        l.PointLightCount = 0;
        var sunFound = false;
        foreach (var light in engine.Rendering.Lights)
        {
            if (!light.IsActiveAndEnabled) continue;
            if (light.Type == LightType.Directional)
            {
                if (sunFound) continue;
                sunFound = true;
                l.SunDirection = light.Transform.Forward;
                l.SunColor = ColorConvert.ToVector3(light.Color, light.Intensity);
                continue;
            }
            InsertPointLight(light, Vector3.DistanceSquared(light.Transform.Position, eye));
        }
        if (l.SunDirection.LengthSquared() > 1e-8f) l.SunDirection = Vector3.Normalize(l.SunDirection);
        var ambient = ColorConvert.ToVector3(env.AmbientColor);
        var ground = env.Sky is { } sky ? ColorConvert.ToVector3(sky.Ground) : ambient;
        l.AmbientSky = ambient * 1.1f;
        l.AmbientGround = Vector3.Lerp(ambient * 0.55f, ground * 0.5f, 0.3f);
        l.FogColor = ColorConvert.ToVector3(env.FogColor);
        l.FogRange = env.FogEnabled ? new Vector2(env.FogStart, env.FogEnd) : Vector2.Zero;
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
        _shader.Dispose();
    }
}
