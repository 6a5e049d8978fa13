using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Core.Hud;

/// <summary>
/// The frame of a picture in a corner: it gives its camera its own rectangle as the camera's region every frame,
/// so the picture fills the frame at any window size, and draws its border only while the camera films. While the
/// HUD is away (paused, a result screen) the camera keeps filming into an empty region, so no unframed picture
/// shows under the screen in front.
/// </summary>
public sealed class InsetViewFrame : Component
{
    public Camera? Camera { get; set; }

    /// <summary>The border and caption, shown while the camera is on.</summary>
    public SceneObject? Border { get; set; }

    /// <summary>A rectangle in canvas units as a share of a canvas of the given size.</summary>
    public static ScreenRegion RegionOf(Platform.UI.UiRectangle rect, System.Numerics.Vector2 canvas) =>
        new(rect.X / canvas.X, rect.Y / canvas.Y, rect.Width / canvas.X, rect.Height / canvas.Y);

    protected override void OnActivated() => Frame();

    protected override void OnLateFrame() => Frame();

    protected override void OnDeactivated()
    {
        if (Camera is { IsAlive: true } camera) camera.Region = ScreenRegion.None;
    }

    private void Frame()
    {
        if (Camera is not { IsAlive: true } camera) return;
        camera.Region = RegionOf(Engine.Ui.CanvasRectOf(SceneObject), Engine.Ui.CanvasSize);
        bool filming = camera.IsLive;
        if (Border is { IsAlive: true } border && border.IsSwitchedOn != filming) border.SetSwitchedOn(filming);
    }
}
