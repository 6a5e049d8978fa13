using Ashfront.Kit.Controls;

namespace Ashfront.Kit.Access;

/// <summary>
/// The accessibility settings the kit reads: hold or toggle for sprint, crouch and aim, the aim assist, and
/// how much of a camera shake or a full-screen flash reaches the screen (0 none, 1 all).
/// </summary>
public sealed record KitAccess
{
    public static KitAccess Defaults { get; } = new();

    public PressMode Sprint { get; init; } = PressMode.Hold;
    public PressMode Crouch { get; init; } = PressMode.Toggle;
    public PressMode Aim { get; init; } = PressMode.Hold;
    public AimAssistLevel AimAssist { get; init; } = AimAssistLevel.Off;

    /// <summary>Multiplies every camera shake; 0 keeps the view still.</summary>
    public float CameraShake { get; init; } = 1f;

    /// <summary>Multiplies every full-screen flash's strength; 0 shows none.</summary>
    public float ScreenFlash { get; init; } = 1f;
}
