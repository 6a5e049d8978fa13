namespace Ashfront.Game.Levels;

/// <summary>How many enemies of one kind a level holds: a zombie kind's name or "Soldier".</summary>
public sealed record EnemyMix(string Kind, int Count);
