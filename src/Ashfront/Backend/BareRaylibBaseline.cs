/*
 * Times instanced cube drawing with raylib alone and returns a frame rate. Run opens the window,
 * hands over to Measure and closes the window again even if Measure throws. Measure builds the
 * mesh, material, lighting and transforms once, then repeats an identical frame, so the loop's
 * cost is drawing and not setup. GPU work is valid only between InitWindow and CloseWindow, which
 * is why it all sits in Measure.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// The yardstick for the engine's drawing cost: a minimal raylib loop drawing <c>count</c> lit cubes in one
/// instanced call with the same shader, no engine, no UI. Opens and closes its own window.
/// </summary>
public static class BareRaylibBaseline
{
    /// <summary>Frames per second over <paramref name="seconds"/> after a short warm-up.</summary>
    public static double Run(int count, int width, int height, double seconds)
    {
        if (!WindowHost.DisplayAvailable()) throw new InvalidOperationException("No display: run under xvfb-run.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Ashfront baseline");
        // Zero removes raylib's frame cap, which would otherwise limit the measured rate.
        Raylib.SetTargetFPS(0);
        try
        {
            return Measure(count, seconds);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static unsafe double Measure(int count, double seconds)
    {
        // Disposed as Measure returns, while Run's window and its GL context still exist.
        using var shader = new LitShader();
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var material = Raylib.LoadMaterialDefault();
        if (shader.IsValid) material.Shader = shader.Shader;
        var lighting = new FrameLighting
        {
            ViewPosition = new Vector3(0, 1.7f, 6),
            SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f)),
            SunColor = new Vector3(1f, 0.95f, 0.85f),
            AmbientSky = new Vector3(0.4f),
            AmbientGround = new Vector3(0.25f),
            FogColor = new Vector3(0.7f, 0.75f, 0.8f),
            FogRange = new Vector2(20, 90),
        };
        var transforms = new Matrix4x4[count];
        // The fixed seed scatters the cubes identically on each run, so results for the same count
        // are comparable.
        var rng = new Random(4);
        for (var i = 0; i < count; i++)
        {
            // X spans -30 to 30 and Z runs from 2 down to -68; at height 0.5 a unit cube rests on
            // y = 0.
            var p = new Vector3(rng.NextSingle() * 60 - 30, 0.5f, -rng.NextSingle() * 70 + 2);
            transforms[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(p));
        }
        var camera = new Camera3D(lighting.ViewPosition, lighting.ViewPosition + new Vector3(0.3f, -0.12f, -1f), Vector3.UnitY, 70, CameraProjection.Perspective);
        var clock = Stopwatch.StartNew();
        var frames = 0;
        var measureStart = 0.0;
        const int warmup = 30;
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            shader.SetFrame(lighting);
            shader.SetSurface(Vector2.One, Vector3.Zero, false);
            Raylib.DrawMeshInstanced(cube, material, transforms, count);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            frames++;
            // The clock reading after frame 30 becomes the zero point: 630 frames with 10 seconds
            // since then give 600 / 10 = 60.
            if (frames == warmup) measureStart = clock.Elapsed.TotalSeconds;
            if (frames > warmup && clock.Elapsed.TotalSeconds - measureStart >= seconds) break;
        }
        var elapsed = clock.Elapsed.TotalSeconds - measureStart;
        Raylib.UnloadMesh(cube);
        return elapsed > 0 ? (frames - warmup) / elapsed : 0;
    }
}
