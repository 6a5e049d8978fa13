using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Raylib_cs;
using PlatformColor = Ashfront.Platform.Mathematics.Color;

namespace Ashfront.Backend;

/// <summary>
/// The sky behind the scene, in screen space: zenith to horizon above the horizon line, horizon to ground below
/// it, the horizon blended toward the fog colour, and a glowing sun disc. It is drawn after the opaque scene at
/// the far plane with the depth test on, so only the pixels the scene left empty are shaded, without blending.
/// </summary>
internal sealed class SkyRenderer : IDisposable
{
    private const float ZenithElevation = 55f;
    private const float GroundElevation = -25f;
    private const int SunSegments = 36;

    // Screen-space vertices at this depth land exactly on the far plane of the ortho projection below.
    private const float FarDepth = -1f;

    private readonly GpuCache _gpu;
    private readonly SkyShader _shader = new();

    public SkyRenderer(GpuCache gpu) => _gpu = gpu;

    /// <summary>Clears the frame to the colour the sky's horizon has, before anything is drawn.</summary>
    public static void Clear(RenderEnvironment env) => Raylib.ClearBackground(ColorConvert.ToRaylib(env.Grade.Apply(HorizonColor(env))));

    /// <summary>Fills what the opaque scene left empty; call inside the 3D pass, after the opaque batches.</summary>
    public void DrawBehind(RenderEnvironment env, Camera camera, int width, int height)
    {
        if (env.Sky is not { } sky) return;
        var forward = camera.Transform.Forward;
        var pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * MathUtil.RadiansToDegrees;
        var focal = height * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.DegreesToRadians);
        var yZenith = ScreenY(ZenithElevation, pitch, focal, height);
        var yHorizon = ScreenY(0f, pitch, focal, height);
        var yGround = ScreenY(GroundElevation, pitch, focal, height);
        // Graded as the lit scene is, so the horizon meets the fogged distance without a seam.
        var grade = env.Grade;
        var zenith = ColorConvert.ToRaylib(grade.Apply(sky.Zenith));
        var horizon = ColorConvert.ToRaylib(grade.Apply(HorizonColor(env)));
        var ground = ColorConvert.ToRaylib(grade.Apply(sky.Ground));

        Rlgl.DrawRenderBatchActive();
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, 0, 1));
        Rlgl.DisableDepthMask();

        Rlgl.DisableColorBlend();
        if (_shader.IsValid) Raylib.BeginShaderMode(_shader.Shader);
        Rlgl.Begin(DrawMode.Quads);
        Band(0, yZenith, zenith, zenith, width);
        Band(yZenith, yHorizon, zenith, horizon, width);
        Band(yHorizon, yGround, horizon, ground, width);
        Band(yGround, height, ground, ground, width);
        Rlgl.End();
        if (_shader.IsValid) Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();

        DrawSun(env, sky, camera, width, height, focal);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixModelView(view);
        Rlgl.SetMatrixProjection(projection);
    }

    /// <summary>Screen row of a view elevation (degrees) for a camera pitched by <paramref name="pitch"/>, clamped far off screen.</summary>
    internal static float ScreenY(float elevation, float pitch, float focal, int height)
    {
        var relative = Math.Clamp(elevation - pitch, -89f, 89f) * MathUtil.DegreesToRadians;
        return Math.Clamp(height * 0.5f - MathF.Tan(relative) * focal, -100000f, 100000f);
    }

    private static PlatformColor HorizonColor(RenderEnvironment env)
    {
        if (env.Sky is not { } sky) return env.FogColor;
        return env.FogEnabled ? PlatformColor.Lerp(sky.Horizon, env.FogColor, 0.5f) : sky.Horizon;
    }

    private static void Band(float top, float bottom, Raylib_cs.Color from, Raylib_cs.Color to, int width)
    {
        if (bottom <= top) return;
        var y0 = MathF.Floor(top);
        var y1 = y0 + MathF.Ceiling(bottom - top) + 1;
        Rlgl.Color4ub(from.R, from.G, from.B, from.A);
        Rlgl.Vertex3f(0, y0, FarDepth);
        Rlgl.Color4ub(to.R, to.G, to.B, to.A);
        Rlgl.Vertex3f(0, y1, FarDepth);
        Rlgl.Vertex3f(width, y1, FarDepth);
        Rlgl.Color4ub(from.R, from.G, from.B, from.A);
        Rlgl.Vertex3f(width, y0, FarDepth);
    }

    private void DrawSun(RenderEnvironment env, SkyMaterial sky, Camera camera, int width, int height, float focal)
    {
        if (sky.SunSize <= 0) return;
        var toSun = -Vector3.Normalize(env.SunDirection);
        var eye = camera.Transform.Position;
        var screen = camera.ToScreen(eye + toSun * (camera.FarClip * 0.5f));
        if (screen.Z <= 0) return;
        var radius = MathF.Max(sky.SunSize * focal * 2f, 2f);
        var center = new Vector2(screen.X, screen.Y);
        if (center.X < -radius * 8 || center.X > width + radius * 8 || center.Y < -radius * 8 || center.Y > height + radius * 8) return;
        var glow = _gpu.Texture(Platform.Rendering.Procedural.SpriteFactory.Glow().Texture);
        var sun = ColorConvert.ToRaylib(env.SunColor);
        var half = radius * 5f;
        Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.Begin(DrawMode.Quads);
        // Begin starts a fresh draw on the default texture, so the texture is bound after it.
        Rlgl.SetTexture(glow.Id);
        Rlgl.Color4ub(sun.R, sun.G, sun.B, (byte)90);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex3f(center.X - half, center.Y - half, FarDepth);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex3f(center.X - half, center.Y + half, FarDepth);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex3f(center.X + half, center.Y + half, FarDepth);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex3f(center.X + half, center.Y - half, FarDepth);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();

        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub((byte)255, (byte)250, (byte)235, (byte)255);
        for (var i = 0; i < SunSegments; i++)
        {
            var (s0, c0) = MathF.SinCos(MathF.Tau * i / SunSegments);
            var (s1, c1) = MathF.SinCos(MathF.Tau * (i + 1) / SunSegments);
            Rlgl.Vertex3f(center.X, center.Y, FarDepth);
            Rlgl.Vertex3f(center.X + c1 * radius, center.Y + s1 * radius, FarDepth);
            Rlgl.Vertex3f(center.X + c0 * radius, center.Y + s0 * radius, FarDepth);
        }
        Rlgl.End();
    }

    public void Dispose() => _shader.Dispose();
}
