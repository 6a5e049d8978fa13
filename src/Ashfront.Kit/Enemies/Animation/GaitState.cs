namespace Ashfront.Kit.Enemies.Animation;

/// <summary>How a figure moves its legs, chosen by its ground speed.</summary>
public enum GaitState
{
    Idle,
    Walk,
    Run,
}
