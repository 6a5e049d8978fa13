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
}
