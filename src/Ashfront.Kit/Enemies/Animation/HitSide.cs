namespace Ashfront.Kit.Enemies.Animation;

/// <summary>The side of a figure a blow or bullet came from, as the figure faces.</summary>
public enum HitSide
{
    Front,
    Back,
    Left,
    Right,
}
