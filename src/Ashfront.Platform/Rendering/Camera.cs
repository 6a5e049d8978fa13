using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward axis. The main camera is the enabled camera
/// tagged "MainCamera" with the highest <see cref="Depth"/>; an enabled camera of higher depth that is
/// not tagged (an action camera) draws over the whole screen instead, unless it draws only into a
/// <see cref="Region"/> of the window (a picture in a corner), over the full-screen view.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 70f;
    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 400f;
    public float Depth { get; set; }

    /// <summary>Where in the window the camera draws; the whole window by default.</summary>
    public ScreenRegion Region { get; set; } = ScreenRegion.Full;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var p = Transform.Position;
            return Matrix4x4.CreateLookAt(p, p + Transform.Forward, Transform.Up);
        }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathUtil.DegreesToRadians, MathF.Max(aspect, 0.01f), NearClip, FarClip);

    /// <summary>Pixel position (origin top left) and distance in front of the camera; Z below 0 is behind it.</summary>
    public Vector3 ToScreen(Vector3 world)
    {
        var (w, h) = ScreenSize();
        var clip = Vector4.Transform(new Vector4(world, 1), ViewMatrix * ProjectionMatrix(w / h));
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(0, 0, -1);
        float x = (clip.X / clip.W + 1f) * 0.5f * w;
        float y = (1f - clip.Y / clip.W) * 0.5f * h;
        return new Vector3(x, y, clip.W);
    }

    /// <summary>The ray through the centre of the screen, as fired by a crosshair.</summary>
    public Ray CenterRay() => new(Transform.Position, Transform.Forward);

    private (float W, float H) ScreenSize() => (MathF.Max(1, Engine.Display.Width), MathF.Max(1, Engine.Display.Height));

    protected internal override void OnActivated() => Engine.Rendering.Cameras.Add(this);

    protected internal override void OnDeactivated() => Engine.Rendering.Cameras.Remove(this);
}
