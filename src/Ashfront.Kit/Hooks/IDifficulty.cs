namespace Ashfront.Kit.Hooks;

/// <summary>How hard the enemies are: multipliers the game derives from its difficulty setting.</summary>
public interface IDifficulty
{
    float EnemyDamageScale { get; }
    float EnemyHealthScale { get; }
}
