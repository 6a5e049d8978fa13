namespace Ashfront.Kit.Combat;

/// <summary>The two sides of a fight: red are the player's foes, blue the player and allies.</summary>
public enum Team
{
    Red,
    Blue,
}
