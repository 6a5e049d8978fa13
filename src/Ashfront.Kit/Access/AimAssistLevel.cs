namespace Ashfront.Kit.Access;

/// <summary>How strongly the view helps the player keep the crosshair on a foe.</summary>
public enum AimAssistLevel
{
    Off,
    Low,
    High,
}
