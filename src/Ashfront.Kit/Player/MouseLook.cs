using Ashfront.Kit.Hooks;
using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Player;

/// <summary>
/// Turns the player with the mouse and the right stick: yaw on the player root, pitch on the camera,
/// clamped so the view never flips. Sensitivity and inversion come from the settings every frame.
/// </summary>
public sealed class MouseLook : Component
{
    public const float PitchLimit = 85f;

    /// <summary>
    /// Degrees the view turns per mouse count at sensitivity 1: a 360° turn takes about 16 cm of travel on
    /// an 800 counts-per-inch mouse, the middle of what desktop shooters start with.
    /// </summary>
    public const float DegreesPerCount = 0.07f;

    private const float DegreesPerMouseUnit = DegreesPerCount / InputState.DefaultMouseAxisScale;
    private const float StickDegreesPerSecond = 160f;

    public CameraController? View { get; set; }

    /// <summary>Heading in degrees, read from the root so a placement by the game is kept; turning right lowers it.</summary>
    public float Yaw => Transform.LocalAngles.Y;

    protected override void OnFrame()
    {
        if (!KitContext.Gate(Engine).CombatAllowed) return;
        var input = Input;
        if (input.Blocked) return;
        var settings = KitContext.Settings(Engine);
        float sensitivity = settings.MouseSensitivity;
        float dt = Clock.RealFrameTime;
        float dx = input.Axis(InputAxis.MouseX) * DegreesPerMouseUnit + Stick(input.GetGamepadAxis(GamepadAxis.RightX)) * StickDegreesPerSecond * dt;
        float dy = input.Axis(InputAxis.MouseY) * DegreesPerMouseUnit - Stick(input.GetGamepadAxis(GamepadAxis.RightY)) * StickDegreesPerSecond * dt;
        if (settings.InvertY) dy = -dy;
        if (dx != 0) Transform.LocalRotation = MathUtil.FromEuler(0, MathUtil.Wrap360(Yaw - dx * sensitivity), 0);
        if (View is { } view) view.Pitch = Math.Clamp(view.Pitch - dy * sensitivity, -PitchLimit, PitchLimit);
    }

    private static float Stick(float v) => MathF.Abs(v) < 0.15f ? 0 : v;
}
