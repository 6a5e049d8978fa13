/*
 * Keeps four built-in zombie kinds as shared values and gathers them in All once Validate has
 * passed them. Find searches that list by name, ignoring case. Validate can also be called on
 * another array and throws at the first fault.
 */
using Ashfront.Platform.Mathematics;

namespace Ashfront.Kit.Enemies;

/// <summary>The zombie kinds, checked when the table first loads.</summary>
public static class ZombieKinds
{
    public static readonly ZombieKind Walker = new("Walker", 1.7f, 1f, 100f, 10f, 1.3f, 1.3f,
        new Color(0.46f, 0.56f, 0.42f), new Color(0.33f, 0.3f, 0.42f));

    public static readonly ZombieKind Runner = new("Runner", 4.3f, 0.94f, 70f, 8f, 0.9f, 1.25f,
        new Color(0.6f, 0.58f, 0.45f), new Color(0.55f, 0.2f, 0.18f));

    public static readonly ZombieKind Brute = new("Brute", 2f, 1.32f, 340f, 24f, 1.8f, 1.7f,
        new Color(0.38f, 0.47f, 0.36f), new Color(0.2f, 0.22f, 0.2f));

    public static readonly ZombieKind Boss = new("Boss", 2.4f, 1.8f, 1600f, 40f, 2f, 2.3f,
        new Color(0.55f, 0.32f, 0.3f), new Color(0.12f, 0.1f, 0.1f));

    /// <summary>
    /// Must stay below the four kinds: static initialisers run in textual order, so higher up the
    /// array would hold nulls. A failed check here surfaces as a TypeInitializationException when
    /// the class is first used.
    /// </summary>
    public static IReadOnlyList<ZombieKind> All { get; } = Validate(new[] { Walker, Runner, Brute, Boss });

    public static ZombieKind? Find(string name)
    {
        foreach (var kind in All)
            if (string.Equals(kind.Name, name, StringComparison.OrdinalIgnoreCase)) return kind;
        return null;
    }

    /// <summary>Fails with the kind's name and the fault when a kind contradicts itself or repeats a name.</summary>
    public static ZombieKind[] Validate(ZombieKind[] kinds)
    {
        // Ignores case as Find does, so "walker" beside "Walker" counts as a repeat.
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var k in kinds)
        {
            if (string.IsNullOrWhiteSpace(k.Name)) throw new InvalidOperationException("A zombie kind has no name.");
            if (!names.Add(k.Name)) throw new InvalidOperationException($"Zombie kind '{k.Name}' is listed twice.");
            // The negated comparisons also catch NaN, which is not greater than zero.
            if (!(k.Speed > 0) || !(k.Size > 0) || !(k.HitPoints > 0) || !(k.Damage > 0) || !(k.AttackInterval > 0) || !(k.AttackRange > 0))
                throw new InvalidOperationException($"Zombie kind '{k.Name}': speed, size, hit points, damage, attack interval and reach must be positive.");
        }
        // Hands back the same array, not a copy, so the check can sit inside an initialiser.
        return kinds;
    }
}
