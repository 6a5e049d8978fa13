using Ashfront.Kit.Hooks;
using Ashfront.Platform.Hosting;

namespace Ashfront.Game.Core.KitHooks;

/// <summary>The difficulty setting (1 easy, 2 normal, 3 hard) as enemy damage and toughness; the level timer is never shortened.</summary>
public sealed class GameDifficulty(Engine engine) : IDifficulty
{
    public static readonly DifficultyLevel[] Levels =
    {
        new(1, "Easy", 0.7f, 0.8f),
        new(2, "Normal", 1f, 1f),
        new(3, "Hard", 1.4f, 1.35f),
    };

    public float EnemyDamageScale => Current.DamageScale;
    public float EnemyHealthScale => Current.HealthScale;

    public DifficultyLevel Current => For(GameManager.TryGetInstance(engine)?.mode ?? 1);

    /// <summary>The level of a setting; a value outside the table counts as normal.</summary>
    public static DifficultyLevel For(int mode)
    {
        foreach (var level in Levels)
            if (level.Mode == mode) return level;
        return Levels[1];
    }
}
