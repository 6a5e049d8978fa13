using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Raylib_cs;
using PlatformColor = Ashfront.Platform.Mathematics.Color;

namespace Ashfront.Backend;

/// <summary>
/// The sky behind the scene, drawn in screen space before it: zenith to horizon above the horizon line,
/// horizon to ground below it, the horizon blended toward the fog colour, and a glowing sun disc.
/// </summary>
internal sealed class SkyRenderer
{
    private const float ZenithElevation = 55f;
    private const float GroundElevation = -25f;
    private readonly GpuCache _gpu;

    public SkyRenderer(GpuCache gpu) => _gpu = gpu;

    public void Draw(RenderEnvironment env, Camera camera, int width, int height)
    {
        if (env.Sky is not { } sky)
        {
            Raylib.ClearBackground(ColorConvert.ToRaylib(env.FogColor));
            return;
        }
        var horizon = env.FogEnabled ? PlatformColor.Lerp(sky.Horizon, env.FogColor, 0.5f) : sky.Horizon;
        var forward = camera.Transform.Forward;
        var pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * MathUtil.Rad2Deg;
        var focal = height * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var yZenith = ScreenY(ZenithElevation, pitch, focal, height);
        var yHorizon = ScreenY(0f, pitch, focal, height);
        var yGround = ScreenY(GroundElevation, pitch, focal, height);

        Raylib.ClearBackground(ColorConvert.ToRaylib(horizon));
        var zenith = ColorConvert.ToRaylib(sky.Zenith);
        var rlHorizon = ColorConvert.ToRaylib(horizon);
        var ground = ColorConvert.ToRaylib(sky.Ground);
        Band(0, yZenith, zenith, zenith, width);
        Band(yZenith, yHorizon, zenith, rlHorizon, width);
        Band(yHorizon, yGround, rlHorizon, ground, width);
        Band(yGround, height, ground, ground, width);
        DrawSun(env, sky, camera, width, height);
    }

    /// <summary>Screen row of a view elevation (degrees) for a camera pitched by <paramref name="pitch"/>, clamped far off screen.</summary>
    internal static float ScreenY(float elevation, float pitch, float focal, int height)
    {
        var relative = Math.Clamp(elevation - pitch, -89f, 89f) * MathUtil.Deg2Rad;
        return Math.Clamp(height * 0.5f - MathF.Tan(relative) * focal, -100000f, 100000f);
    }

    private static void Band(float top, float bottom, Raylib_cs.Color from, Raylib_cs.Color to, int width)
    {
        if (bottom <= top) return;
        Raylib.DrawRectangleGradientV(0, (int)MathF.Floor(top), width, (int)MathF.Ceiling(bottom - top) + 1, from, to);
    }

    private void DrawSun(RenderEnvironment env, SkyMaterial sky, Camera camera, int width, int height)
    {
        if (sky.SunSize <= 0) return;
        var toSun = -Vector3.Normalize(env.SunDirection);
        var eye = camera.Transform.Position;
        var screen = camera.WorldToScreenPoint(eye + toSun * (camera.FarClip * 0.5f));
        if (screen.Z <= 0) return;
        var focal = height * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var radius = MathF.Max(sky.SunSize * focal * 2f, 2f);
        var center = new Vector2(screen.X, screen.Y);
        if (center.X < -radius * 8 || center.X > width + radius * 8 || center.Y < -radius * 8 || center.Y > height + radius * 8) return;
        var glow = _gpu.Texture(Platform.Rendering.Procedural.SpriteFactory.Glow().Texture);
        var sun = ColorConvert.ToRaylib(env.SunColor);
        Raylib.BeginBlendMode(BlendMode.Additive);
        var glowSize = radius * 10f;
        Raylib.DrawTexturePro(glow, new Rectangle(0, 0, glow.Width, glow.Height),
            new Rectangle(center.X - glowSize / 2, center.Y - glowSize / 2, glowSize, glowSize), Vector2.Zero, 0,
            new Raylib_cs.Color(sun.R, sun.G, sun.B, (byte)90));
        Raylib.EndBlendMode();
        Raylib.DrawCircleV(center, radius, new Raylib_cs.Color((byte)255, (byte)250, (byte)235, (byte)255));
    }
}
