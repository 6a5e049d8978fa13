using System.Numerics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// Short-lived effects inside the 3D pass: tracers as camera-facing glowing strips, flashes as additive
/// glow billboards, particles as small shaded cubes, puffs as soft blended billboards that swell. All fade
/// out over their life.
/// </summary>
internal sealed class EffectRenderer
{
    private readonly GpuCache _gpu;

    public EffectRenderer(GpuCache gpu) => _gpu = gpu;

    public void Draw(EffectBuffer effects, Camera3D camera, Vector3 eye)
    {
        var live = effects.Live;
        if (live.Length == 0) return;
        foreach (ref readonly var e in live)
            if (e.Kind == EffectKind.Particle)
                Raylib.DrawCubeV(e.From, new Vector3(e.Size), ColorConvert.ToRaylib(e.Color, 1f - e.Life01 * e.Life01));

        // The cubes wait in raylib's batch; draw them before depth writes go off, or they would not hide what is behind.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var glow = _gpu.Texture(SpriteFactory.Glow().Texture);
        foreach (ref readonly var e in live)
            if (e.Kind == EffectKind.Puff)
            {
                var life = e.Life01;
                Raylib.DrawBillboard(camera, glow, e.From, e.Size * (0.5f + life), ColorConvert.ToRaylib(e.Color, (1f - life) * (1f - life)));
            }
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.Additive);
        foreach (ref readonly var e in live)
        {
            var fade = 1f - e.Life01;
            if (e.Kind == EffectKind.Flash)
                Raylib.DrawBillboard(camera, glow, e.From, e.Size * (0.7f + 0.3f * fade), ColorConvert.ToRaylib(e.Color, fade));
            else if (e.Kind == EffectKind.Line)
                DrawStrip(e.From, e.To, e.Size, ColorConvert.ToRaylib(e.Color, fade), eye);
        }
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    private static void DrawStrip(Vector3 from, Vector3 to, float width, Raylib_cs.Color color, Vector3 eye)
    {
        var along = to - from;
        if (along.LengthSquared() < 1e-8f) return;
        var side = Vector3.Cross(along, (from + to) * 0.5f - eye);
        if (side.LengthSquared() < 1e-10f) return;
        side = Vector3.Normalize(side) * (MathF.Max(width, 0.005f) * 0.5f);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(from.X - side.X, from.Y - side.Y, from.Z - side.Z);
        Rlgl.Vertex3f(to.X - side.X, to.Y - side.Y, to.Z - side.Z);
        Rlgl.Vertex3f(to.X + side.X, to.Y + side.Y, to.Z + side.Z);
        Rlgl.Vertex3f(from.X + side.X, from.Y + side.Y, from.Z + side.Z);
        Rlgl.End();
    }
}
