using System.Diagnostics;
using System.Numerics;
using Ashfront.Platform.Hosting;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// The bare side of the render benchmark: a copy of an engine scene's batches (meshes, textures and every
/// renderer's transform, taken once), drawn in the open window by a plain raylib loop with the lit shader and
/// one <c>DrawMeshInstanced</c> per batch. No engine, no sky, no UI, no culling.
/// </summary>
internal sealed class BareInstancedLoop : IDisposable
{
    private readonly GpuCache _gpu = new();
    private readonly LitShader _shader;
    private readonly List<Group> _groups = new();
    private readonly FrameLighting _lighting;
    private readonly Camera3D _camera;
    private readonly float _near, _far;
    private Raylib_cs.Material _material;

    private sealed record Group(Raylib_cs.Mesh Mesh, Texture2D Texture, Raylib_cs.Color Color, Vector2 UvScale,
        Vector3 Emission, bool Unlit, Matrix4x4[] Transforms);

    public BareInstancedLoop(Engine engine, FrameLighting lighting)
    {
        _lighting = lighting;
        // The game's variant at the quality in force, less the shadow map the bare loop has no pass for.
        _shader = new LitShader(LitShaderSet.Features(engine.Rendering.Quality, shadows: null));
        var camera = engine.Rendering.ViewCamera ?? throw new InvalidOperationException("The scene has no camera.");
        var t = camera.Transform;
        _camera = new Camera3D(t.Position, t.Position + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);
        _near = camera.NearClip;
        _far = camera.FarClip;
        _material = Raylib.LoadMaterialDefault();
        foreach (var batch in engine.Rendering.Batches)
        {
            var transforms = new List<Matrix4x4>();
            foreach (var r in batch.Renderers)
                if (r is { IsLive: true }) transforms.Add(MatrixLayout.ToRaylib(r.Transform.LocalToWorld));
            if (transforms.Count == 0) continue;
            var m = batch.Material;
            _groups.Add(new Group(_gpu.Mesh(batch.Mesh), _gpu.Texture(m.Texture), ColorConvert.ToRaylib(m.Color), m.UvScale,
                ColorConvert.ToVector3(m.Emission), m.Unlit, transforms.ToArray()));
        }
    }

    /// <summary>Frames per second over <paramref name="seconds"/> after <paramref name="warmupFrames"/> unmeasured ones.</summary>
    public double Run(double seconds, int warmupFrames)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        var start = 0.0;
        while (!Raylib.WindowShouldClose())
        {
            DrawFrame();
            frames++;
            if (frames == warmupFrames) start = clock.Elapsed.TotalSeconds;
            if (frames > warmupFrames && clock.Elapsed.TotalSeconds - start >= seconds) break;
        }
        var elapsed = clock.Elapsed.TotalSeconds - start;
        return elapsed > 0 && frames > warmupFrames ? (frames - warmupFrames) / elapsed : 0;
    }

    private unsafe void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ColorConvert.ToRaylib(new Platform.Mathematics.Color(_lighting.FogColor.X, _lighting.FogColor.Y, _lighting.FogColor.Z)));
        Rlgl.SetClipPlanes(_near, _far);
        Raylib.BeginMode3D(_camera);
        if (_shader.IsValid)
        {
            _shader.SetFrame(_lighting);
            _material.Shader = _shader.Shader;
        }
        foreach (var g in _groups)
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = g.Texture;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = g.Color;
            if (_shader.IsValid) _shader.SetSurface(g.UvScale, g.Emission, g.Unlit);
            Raylib.DrawMeshInstanced(g.Mesh, _material, g.Transforms, g.Transforms.Length);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _shader.Dispose();
        _gpu.Dispose();
    }
}
