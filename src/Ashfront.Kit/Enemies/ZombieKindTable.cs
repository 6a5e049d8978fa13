/*
 * Holds a checked, fixed list of zombie kinds and looks them up by name. The constructor runs
 * every row through Validate, which hands the body measurements to ValidateBuild and the simple
 * sizes to Positive. The first fault throws a RulesException, so no table exists with a row that
 * failed.
 */
using Ashfront.Kit.Hooks;

namespace Ashfront.Kit.Enemies;

/// <summary>The zombie kinds a game plays with, each checked when the table is made.</summary>
public sealed class ZombieKindTable
{
    public ZombieKindTable(IReadOnlyList<ZombieKind> kinds)
    {
        Validate(kinds);
        // Copied after the check, so adding or swapping rows in the caller's list later cannot
        // bring in an unchecked kind.
        Kinds = kinds.ToArray();
    }

    public IReadOnlyList<ZombieKind> Kinds { get; }

    /// <summary>
    /// Ignores case and returns null for an unknown name; at most one row can match, because
    /// Validate refuses duplicates under the same comparison.
    /// </summary>
    public ZombieKind? Find(string name)
    {
        foreach (var kind in Kinds)
            if (string.Equals(kind.Name, name, StringComparison.OrdinalIgnoreCase)) return kind;
        return null;
    }

    private static void Validate(IReadOnlyList<ZombieKind> kinds)
    {
        if (kinds.Count == 0) throw new RulesException("The zombie kind table is empty.");
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < kinds.Count; i++)
        {
            var k = kinds[i];
            // Rows count from 1 in the message, so index 0 is reported as kind 1; later messages
            // can use the name.
            if (string.IsNullOrWhiteSpace(k.Name)) throw new RulesException($"Zombie kind {i + 1} of the table has no name.");
            string who = $"Zombie kind '{k.Name}'";
            if (!names.Add(k.Name)) throw new RulesException($"{who} is listed twice.");
            Positive(who, "speed", k.Speed);
            Positive(who, "size", k.Size);
            Positive(who, "hit points", k.HitPoints);
            Positive(who, "damage", k.Damage);
            Positive(who, "attack interval", k.AttackInterval);
            Positive(who, "reach", k.AttackRange);
            // Zero passes here, unlike the values above, because it marks a deaf kind.
            if (!(k.HearingRange >= 0)) throw new RulesException($"{who}: the hearing range cannot be negative, not {k.HearingRange}.");
            ValidateBuild(who, k.Build);
        }
    }

    private static void ValidateBuild(string who, BodyBuild? b)
    {
        if (b is null) throw new RulesException($"{who} has no build.");
        Positive(who, "shoulder width", b.Shoulders);
        Positive(who, "chest depth", b.Chest);
        Positive(who, "arm length", b.ArmLength);
        Positive(who, "arm thickness", b.ArmThickness);
        Positive(who, "head size", b.Head);
        if (!(b.Limp >= 0 && b.Limp <= 1)) throw new RulesException($"{who}: the limp must be from 0 to 1, not {b.Limp}.");
        // The limits hold in both directions: a stoop of -45 passes and -46 fails.
        if (!(MathF.Abs(b.Stoop) <= 45 && MathF.Abs(b.ArmsReach) <= 120 && MathF.Abs(b.Sway) <= 20))
            throw new RulesException($"{who}: the stoop (up to 45), arms' reach (up to 120) and sway (up to 20) are in degrees, not {b.Stoop}, {b.ArmsReach}, {b.Sway}.");
    }

    private static void Positive(string who, string what, float value)
    {
        // Written as a negated comparison so that NaN fails too; value <= 0 would let it through.
        if (!(value > 0)) throw new RulesException($"{who}: the {what} must be positive, not {value}.");
    }
}
