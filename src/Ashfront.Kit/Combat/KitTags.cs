namespace Ashfront.Kit.Combat;

/// <summary>Tags the kit gives its objects and the game tests for.</summary>
public static class KitTags
{
    public const string Enemy = "Enemy";
    public const string Ally = "Ally";
    public const string Flesh = "Flesh";
    public const string Player = "Player";
}
