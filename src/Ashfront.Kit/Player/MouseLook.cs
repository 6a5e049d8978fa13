using Ashfront.Kit.Access;
using Ashfront.Kit.Controls;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Player;

/// <summary>
/// Turns the player with the mouse and the right stick: yaw on the player root, pitch on the camera,
/// clamped so the view never flips. The mouse and the stick each have their speed and inversion from the
/// settings, read every frame; aim (held or toggled, as the settings say) narrows the view and slows both.
/// With the aim assist on, a foe near the crosshair slows the look and draws the view toward him while the
/// player turns or aims.
/// </summary>
public sealed class MouseLook : Component
{
    public const float PitchLimit = 85f;
    public const float AimLookScale = 0.6f;

    /// <summary>
    /// Degrees the view turns per mouse count at sensitivity 1: a 360° turn takes about 16 cm of travel on
    /// an 800 counts-per-inch mouse, the middle of what desktop shooters start with.
    /// </summary>
    public const float DegreesPerCount = 0.07f;

    private const float DegreesPerMouseUnit = DegreesPerCount / InputState.DefaultMouseAxisScale;
    private const float StickDegreesPerSecond = 160f;

    private PressLatch _aim;
    private PlayerCharacter? _player;

    public CameraController? View { get; set; }

    /// <summary>Heading in degrees, read from the root so a placement by the game is kept; turning right lowers it.</summary>
    public float Yaw => Transform.LocalAngles.Y;

    protected override void OnFrame()
    {
        var input = Input;
        if (!KitContext.Gate(Engine).CombatAllowed || input.Blocked)
        {
            _aim.Release();
            if (View is { } idle) idle.Aiming = false;
            return;
        }
        var settings = KitContext.Settings(Engine);
        var access = settings.Access;
        bool aiming = _aim.Update(access.Aim, settings.Bindings.IsHeld(input, PlayAction.Aim), settings.Bindings.WasPressed(input, PlayAction.Aim));
        float scale = aiming ? AimLookScale : 1f;
        var stick = PadSticks.Look(input) * (StickDegreesPerSecond * Clock.RealFrameTime * settings.PadLookSpeed);
        float mouseY = input.Axis(InputAxis.MouseY) * DegreesPerMouseUnit * settings.MouseSensitivity;
        float dx = (input.Axis(InputAxis.MouseX) * DegreesPerMouseUnit * settings.MouseSensitivity + stick.X) * scale;
        float dy = ((settings.InvertY ? -mouseY : mouseY) + (settings.PadInvertY ? -stick.Y : stick.Y)) * scale;
        var pull = Assist(AimAssist.For(access.AimAssist), engaged: aiming || dx != 0 || dy != 0, ref dx, ref dy);
        dx += pull.X;
        dy += pull.Y;
        if (dx != 0) Transform.LocalRotation = MathUtil.FromEuler(0, MathUtil.Wrap360(Yaw - dx), 0);
        if (View is not { } view) return;
        view.Aiming = aiming;
        view.Pitch = Math.Clamp(view.Pitch - dy, -PitchLimit, PitchLimit);
    }

    // Friction on the player's own turn, then the pull toward the foe; nothing without a foe in the cone.
    private System.Numerics.Vector2 Assist(AimAssistTuning tuning, bool engaged, ref float dx, ref float dy)
    {
        if (tuning.ConeDegrees <= 0 || View is not { } view || !view.SceneObject.IsAlive) return default;
        var player = _player ??= SceneObject.Get<PlayerCharacter>();
        if (player is { IsDead: true }) return default;
        if (!AimAssistTarget.TryFind(Engine, view.Transform, Transform, player?.BodyCapsule, tuning, out float offset, out var error))
            return default;
        float friction = AimAssist.LookScale(tuning, offset);
        dx *= friction;
        dy *= friction;
        return AimAssist.Pull(tuning, error, engaged, Clock.FrameTime);
    }
}
