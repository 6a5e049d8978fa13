namespace Ashfront.Game.Core.KitHooks;

/// <summary>One difficulty setting and how it scales the enemies.</summary>
public sealed record DifficultyLevel(int Mode, string Name, float DamageScale, float HealthScale);
