using System.Numerics;
using Ashfront.Backend;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Raylib_cs;
using Camera = Ashfront.Platform.Rendering.Camera;

namespace Ashfront.Bench.Scenarios.Fight;

/// <summary>
/// The least a lit frame with the HUD can cost in this window: one quad over the whole view drawn with the
/// game's lit shader under a fight's lights and fog (so every pixel runs the full light loop once), then the
/// engine's canvases as they stand. No scene, no simulation.
/// </summary>
internal sealed class FloorPass : IDisposable
{
    private const float Distance = 1f;
    private readonly GpuCache _gpu = new();
    private readonly LitShader _shader;
    private readonly InstanceBuffer _instance = new();
    private readonly UiFont _font = new(FontLocator.Find(bold: false), FontLocator.Find(bold: true));
    private readonly UiRenderer _ui;
    private readonly Matrix4x4[] _transform = new Matrix4x4[1];

    /// <summary>The lit shader's variant at <paramref name="quality"/>, without the shadow lookup the floor has no map for.</summary>
    public FloorPass(RenderQuality quality)
    {
        _shader = new LitShader(LitShaderSet.Features(quality, shadows: null));
        _ui = new UiRenderer(_gpu, _font);
    }

    public bool ShaderValid => _shader.IsValid;

    /// <summary>Draws one floor frame; with <paramref name="screenshot"/> it is also saved there.</summary>
    public void Draw(Engine engine, Camera camera, FrameLighting lighting, string? screenshot = null) =>
        Draw(engine, camera, lighting, FloorLayers.Full, screenshot);

    public void Draw(Engine engine, Camera camera, FrameLighting lighting, FloorLayers layers, string? screenshot = null)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var t = camera.Transform;
        var eye = t.Position;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ColorConvert.ToRaylib(engine.Scenes.Active.Environment.FogColor));
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(new Camera3D(eye, eye + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective));
        if (_shader.IsValid && layers.HasFlag(FloorLayers.LitPass))
        {
            float tall = 2.2f * Distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
            float wide = tall * width / Math.Max(height, 1);
            // The quad faces +Z; the world matrix turns that towards the eye.
            _transform[0] = Matrix4x4.CreateScale(wide, tall, 1f) * Matrix4x4.CreateWorld(eye + t.Forward * Distance, t.Forward, t.Up);
            _instance.Upload(_transform);
            _shader.SetFrame(lighting);
            _shader.SetSurface(Vector2.One, Vector3.Zero, unlit: false);
            _shader.BeginInstanced();
            _shader.DrawInstanced(_gpu.Mesh(MeshFactory.Quad()), _instance.Id, 0, 1, _gpu.White.Id, Raylib_cs.Color.White);
            _shader.EndInstanced();
        }
        Raylib.EndMode3D();
        if (layers.HasFlag(FloorLayers.Ui)) _ui.Draw(engine, CanvasViewport.ForWindow(width, height));
        if (screenshot is not null) WindowShot.Save(screenshot);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _instance.Dispose();
        _shader.Dispose();
        _font.Dispose();
        _gpu.Dispose();
    }
}
