using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.UI;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// Draws a frame in order: the opaque scene through the view camera, the sky where the scene left the frame
/// empty, transparent batches, effects, the view model; then each camera that draws into a region of the window
/// (a picture in a corner) the same way into its own viewport, without the view model; then the UI canvases by
/// sort order (full-screen ads are modal canvases with the highest orders, so they land on top). Below a render
/// scale of 100 % everything but the UI is drawn into a smaller <see cref="WorldTarget"/> stretched over the window.
/// </summary>
public sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    private readonly GpuCache _gpu = new();
    private readonly SceneRenderer _scene;
    private readonly SkyRenderer _sky;
    private readonly EffectRenderer _effects;
    private readonly UiRenderer _ui;
    private readonly UiFont _font;
    private readonly WorldTarget _worldTarget = new();
    private int _viewportWidth = -1, _viewportHeight = -1;
    private CanvasViewport _viewport;

    public RaylibRenderer()
    {
        _scene = new SceneRenderer(_gpu);
        _sky = new SkyRenderer(_gpu);
        _effects = new EffectRenderer(_gpu);
        _font = new UiFont(FontLocator.Find(bold: false), FontLocator.Find(bold: true));
        _ui = new UiRenderer(_gpu, _font);
        FontMetrics = new RaylibFontMetrics(_font);
    }

    /// <summary>Measures with the drawn font; the host installs it into the engine's UI.</summary>
    public IFontMetrics FontMetrics { get; }

    public bool LitShaderValid => _scene.ShaderValid;
    public bool TrueTypeFont => _font.HasTrueType;
    public int LastDrawCalls => _scene.DrawCalls;

    /// <summary>What the scene drew in the last frame, every camera together.</summary>
    public DrawCounts LastFrameCounts => _scene.FrameCounts;

    internal UiFont Font => _font;

    /// <summary>Hears each part of the frame as it is drawn; set only by the bench's frame split.</summary>
    internal IDrawProbe? Probe
    {
        get => _ui.Probe;
        set => _ui.Probe = value;
    }

    /// <summary>The lights the last frame was drawn with.</summary>
    internal FrameLighting SceneLighting => _scene.Lighting;

    public void Draw(Engine engine)
    {
        // The drawn size: in fullscreen the window library keeps reporting the windowed size as the screen's.
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var probe = _ui.Probe;
        probe?.Begin();
        _scene.BeginFrame(engine);
        if (_worldTarget.Fit(width, height, engine.Display.RenderScale) is { } scaled)
        {
            _worldTarget.Begin();
            DrawWorldLayer(engine, scaled.Width, scaled.Height);
            _worldTarget.End();
            probe?.Done(DrawSection.World, null);
            _worldTarget.DrawToWindow(width, height);
            probe?.Done(DrawSection.Stretch, null);
        }
        else
        {
            DrawWorldLayer(engine, width, height);
            probe?.Done(DrawSection.World, null);
        }
        _ui.Draw(engine, Viewport(width, height));
    }

    /// <summary>Everything under the UI: the main view (or the fog colour without one) and the pictures in corners.</summary>
    private void DrawWorldLayer(Engine engine, int width, int height)
    {
        var camera = engine.Rendering.ViewCamera;
        _scene.FrameCounts = default;
        if (camera is null || !camera.IsLive)
        {
            Raylib.ClearBackground(ColorConvert.ToRaylib(engine.Scenes.Active.Environment.FogColor));
        }
        else
        {
            SkyRenderer.Clear(engine.Scenes.Active.Environment);
            DrawWorld(engine, camera, width, height, withViewModel: true);
        }
        DrawInsets(engine, width, height);
    }

    private void DrawWorld(Engine engine, Camera camera, int width, int height, bool withViewModel)
    {
        var t = camera.Transform;
        var free = withViewModel ? engine.Rendering.FreeView : null;
        if (free is not null) withViewModel = false;
        var eye = free?.Eye ?? t.Position;
        var view = free is { } look
            ? new Camera3D(look.Eye, look.Eye + look.Forward, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective)
            : new Camera3D(eye, eye + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);
        var aspect = width / (float)Math.Max(height, 1);
        var frustum = Frustum.FromViewProjection((free?.ViewMatrix ?? camera.ViewMatrix) * camera.ProjectionMatrix(aspect));
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        // raylib takes the aspect of the whole window; a viewport of another shape needs its own.
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, aspect, camera.NearClip, camera.FarClip));
        _scene.DrawOpaque(engine, camera, frustum, withViewModel);
        _sky.DrawBehind(engine.Scenes.Active.Environment, camera, width, height);
        _scene.DrawTransparent(engine);
        _effects.Draw(engine.Rendering.Effects, view, eye);
        if (withViewModel) _scene.DrawViewModel(engine);
        Raylib.EndMode3D();
    }

    private void DrawInsets(Engine engine, int width, int height)
    {
        var cameras = engine.Rendering.Cameras;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i] is { IsLive: true } camera && !camera.Region.IsFull) DrawInset(engine, camera, width, height);
    }

    /// <summary>The camera's view in its region: cleared to the sky's horizon there only, then drawn as the main view is.</summary>
    private void DrawInset(Engine engine, Camera camera, int width, int height)
    {
        var region = camera.Region;
        var x = (int)MathF.Round(region.X * width);
        var y = (int)MathF.Round(region.Y * height);
        var w = (int)MathF.Round(region.Width * width);
        var h = (int)MathF.Round(region.Height * height);
        if (w < 2 || h < 2) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode(x, y, w, h);
        Rlgl.Viewport(x, height - y - h, w, h);
        SkyRenderer.Clear(engine.Scenes.Active.Environment);
        DrawWorld(engine, camera, w, h, withViewModel: false);
        Raylib.EndScissorMode();
        Rlgl.Viewport(0, 0, width, height);
    }

    private CanvasViewport Viewport(int width, int height)
    {
        if (width != _viewportWidth || height != _viewportHeight)
        {
            _viewport = CanvasViewport.ForWindow(width, height);
            _viewportWidth = width;
            _viewportHeight = height;
        }
        return _viewport;
    }

    public void Dispose()
    {
        _worldTarget.Dispose();
        _scene.Dispose();
        _sky.Dispose();
        _font.Dispose();
        _gpu.Dispose();
    }
}
