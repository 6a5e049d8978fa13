namespace Ashfront.Kit.Access;

/// <summary>
/// One aim-assist strength: the cone around the crosshair in which a foe counts, how much of the look speed is
/// held back over him (at the cone's centre), and how fast the view is drawn toward him while the player looks or aims.
/// </summary>
public sealed record AimAssistTuning(AimAssistLevel Level, float ConeDegrees, float Friction, float PullDegreesPerSecond);
