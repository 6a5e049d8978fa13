namespace Ashfront.Kit.Enemies;

/// <summary>
/// A figure's outline and carriage at size 1: shoulder width and chest depth of the torso (metres), arm
/// length and thickness (metres), head size (1 a man's), the forward stoop of the back and the arms' reach
/// forward at rest (degrees), the side-to-side roll of each step (degrees), how much one leg drags (0 to 1),
/// and the extra pieces of its outline.
/// </summary>
public sealed record BodyBuild(float Shoulders, float Chest, float ArmLength, float ArmThickness, float Head,
    float Stoop, float ArmsReach, float Sway, float Limp, BodyExtras Extras)
{
    /// <summary>A soldier's plain build.</summary>
    public static BodyBuild Soldier { get; } = new(0.5f, 0.28f, 0.66f, 0.13f, 1f, 0f, 0f, 1.5f, 0f, BodyExtras.None);
}
