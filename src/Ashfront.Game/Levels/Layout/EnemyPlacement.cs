using System.Numerics;
using Ashfront.Game.Rules;

namespace Ashfront.Game.Levels.Layout;

/// <summary>An enemy placed in a level: a zombie kind by name, or "Soldier".</summary>
public sealed record EnemyPlacement(string Kind, Vector3 Position)
{
    public const string Soldier = Soldiers.Kind;
}
