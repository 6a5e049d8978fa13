/*
 * Guards a list of weapon definitions and looks them up by number. The constructor runs the checks
 * first and stores the list only if none throws, so a table that exists has passed them. Shared
 * rules come first; blades then stop early, while firearms go on to ammunition, reload and sound.
 * The first fault ends the check, so later ones stay unreported.
 */
using Ashfront.Kit.Hooks;

namespace Ashfront.Kit.Weapons;

/// <summary>
/// The weapons the player can carry, in inventory order. Every definition is checked when the table is
/// made, so a bad number fails at load with a message instead of misbehaving in a fight.
/// </summary>
public sealed class WeaponTable
{
    public WeaponTable(IReadOnlyList<WeaponDefinition> weapons)
    {
        Validate(weapons);
        // The copied array keeps the checked set and its order fixed if the caller later changes
        // its list.
        Weapons = weapons.ToArray();
    }

    public IReadOnlyList<WeaponDefinition> Weapons { get; }

    /// <summary>
    /// Matches the definition's own number, not its position; numbers are unique, so the first
    /// match is the only one, and null means none has it.
    /// </summary>
    public WeaponDefinition? Find(int number)
    {
        foreach (var w in Weapons)
            if (w.Number == number) return w;
        return null;
    }

    private static void Validate(IReadOnlyList<WeaponDefinition> weapons)
    {
        if (weapons.Count == 0) throw new RulesException("The weapon table is empty.");
        var numbers = new HashSet<int>();
        foreach (var w in weapons)
        {
            string who = $"Weapon {w.Number} '{w.Name}'";
            if (w.Number < 1) throw new RulesException($"{who}: the number must be 1 or more.");
            if (!numbers.Add(w.Number)) throw new RulesException($"{who}: the number {w.Number} is used twice.");
            if (string.IsNullOrWhiteSpace(w.Name)) throw new RulesException($"Weapon {w.Number}: the name is empty.");
            // The negated comparison also rejects NaN, for which a plain "<= 0" would be false.
            if (!(w.Damage > 0)) throw new RulesException($"{who}: damage must be positive, not {w.Damage}.");
            if (!(w.FireRate > 0)) throw new RulesException($"{who}: the fire rate must be positive, not {w.FireRate}.");
            if (!(w.Range > 0)) throw new RulesException($"{who}: the range must be positive, not {w.Range}.");
            if (w.Spread < 0 || w.Recoil < 0) throw new RulesException($"{who}: spread and recoil cannot be negative.");
            if (w.IsMelee)
            {
                if (!(w.MeleeSwingDelay > 0)) throw new RulesException($"{who}: a blade needs a positive swing delay.");
                if (w.MagazineSize != 0 || w.MaxAmmo != 0) throw new RulesException($"{who}: a blade carries no ammunition.");
                // Skips the firearm rules below, so a blade's reload time, pellets and sound go
                // unchecked.
                continue;
            }
            if (w.MagazineSize <= 0) throw new RulesException($"{who}: the magazine must hold at least one round, not {w.MagazineSize}.");
            if (w.MaxAmmo < 0) throw new RulesException($"{who}: the maximum ammunition cannot be negative.");
            if (w.MeleeSwingDelay != 0) throw new RulesException($"{who}: a firearm has no swing delay.");
            if (!(w.ReloadTime > 0)) throw new RulesException($"{who}: the reload time must be positive.");
            if (w.Pellets < 1) throw new RulesException($"{who}: a shot fires at least one pellet.");
            ValidateReload(who, w.Sound);
        }
    }

    private static void ValidateReload(string who, WeaponSound sound)
    {
        if (sound.Tail < 0) throw new RulesException($"{who}: the report's tail cannot be negative.");
        float last = 0f;
        foreach (var stage in sound.Reload)
        {
            // Equal times pass, but 0.2, 0.5, 0.4 throws at 0.4 because last is then 0.5.
            if (!(stage.At >= last && stage.At <= 1f))
                throw new RulesException($"{who}: reload sounds run in order between 0 and 1 of the reload time; {stage.Noise} at {stage.At} does not.");
            last = stage.At;
        }
    }
}
