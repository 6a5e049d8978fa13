using Ashfront.Kit.Hooks;

namespace Ashfront.Kit.Pickups;

/// <summary>The ammo that fallen enemies leave, by enemy kind; each row checked when the table is made.</summary>
public sealed class AmmoDropTable
{
    public AmmoDropTable(IReadOnlyList<AmmoDrop> drops)
    {
        Validate(drops);
        Drops = drops.ToArray();
    }

    public IReadOnlyList<AmmoDrop> Drops { get; }

    /// <summary>The row of an enemy kind, or null when that kind leaves nothing.</summary>
    public AmmoDrop? For(string kind)
    {
        foreach (var drop in Drops)
            if (string.Equals(drop.Kind, kind, StringComparison.OrdinalIgnoreCase)) return drop;
        return null;
    }

    private static void Validate(IReadOnlyList<AmmoDrop> drops)
    {
        var kinds = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < drops.Count; i++)
        {
            var d = drops[i];
            if (string.IsNullOrWhiteSpace(d.Kind)) throw new RulesException($"Ammo drop {i + 1} of the table has no kind.");
            if (!kinds.Add(d.Kind)) throw new RulesException($"Ammo drop '{d.Kind}' is listed twice.");
            if (!(d.Chance >= 0 && d.Chance <= 1)) throw new RulesException($"Ammo drop '{d.Kind}': the chance must lie between 0 and 1, not {d.Chance}.");
            if (d.Magazines < 1) throw new RulesException($"Ammo drop '{d.Kind}': a box holds at least one magazine, not {d.Magazines}.");
        }
    }
}
