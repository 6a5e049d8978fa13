namespace Ashfront.Kit.Pickups;

/// <summary>
/// The ammo that enemies leave behind, by kind: the common infected now and then, soldiers every other
/// time, the heavy ones always and with more in the box. Checked when the table first loads.
/// </summary>
public static class AmmoDrops
{
    public const string SoldierKind = "Soldier";

    public static IReadOnlyList<AmmoDrop> Table { get; } = Validate(new[]
    {
        new AmmoDrop("Walker", 0.3f, 1),
        new AmmoDrop("Runner", 0.35f, 1),
        new AmmoDrop("Brute", 1f, 2),
        new AmmoDrop("Boss", 1f, 3),
        new AmmoDrop(SoldierKind, 0.5f, 1),
    });

    public static AmmoDrop? For(string kind)
    {
        foreach (var drop in Table)
            if (string.Equals(drop.Kind, kind, StringComparison.OrdinalIgnoreCase)) return drop;
        return null;
    }

    /// <summary>Fails with the kind and the fault for a chance outside 0..1, an empty box or a repeated kind.</summary>
    public static AmmoDrop[] Validate(AmmoDrop[] drops)
    {
        var kinds = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var d in drops)
        {
            if (string.IsNullOrWhiteSpace(d.Kind)) throw new InvalidOperationException("An ammo drop has no kind.");
            if (!kinds.Add(d.Kind)) throw new InvalidOperationException($"Ammo drop '{d.Kind}' is listed twice.");
            if (!(d.Chance >= 0 && d.Chance <= 1)) throw new InvalidOperationException($"Ammo drop '{d.Kind}': the chance must lie between 0 and 1.");
            if (d.Magazines < 1) throw new InvalidOperationException($"Ammo drop '{d.Kind}': a box holds at least one magazine.");
        }
        return drops;
    }
}
