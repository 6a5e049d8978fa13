/*
 * Bundles the tables and profiles the kit plays with and refuses a set whose parts disagree. The
 * constructor checks the soldier against the weapons and zombie kinds, then the grenade by itself,
 * then each ammo drop against the known enemy names. Properties are assigned only after all checks
 * pass, and a failure throws a RulesException.
 */
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Pickups;
using Ashfront.Kit.Weapons;

namespace Ashfront.Kit.Hooks;

/// <summary>
/// The game's content the kit plays with: the player's weapons and grenade, the zombie kinds, the soldier,
/// and what fallen enemies leave. Each table checks its own rows; this checks that they agree with each other.
/// </summary>
public sealed class KitRules
{
    public KitRules(WeaponTable weapons, ZombieKindTable zombieKinds, SoldierProfile soldier, AmmoDropTable ammoDrops, GrenadeDefinition grenade)
    {
        // Comes before the drops are matched, so the soldier's name is known to be filled in and
        // distinct from every zombie kind.
        ValidateSoldier(soldier, weapons, zombieKinds);
        ValidateGrenade(grenade);
        // Each drop must name a zombie kind or the soldier, ignoring case; an enemy without a drop
        // is accepted.
        foreach (var drop in ammoDrops.Drops)
            if (zombieKinds.Find(drop.Kind) is null && !string.Equals(drop.Kind, soldier.Name, StringComparison.OrdinalIgnoreCase))
                throw new RulesException($"Ammo drop '{drop.Kind}': no enemy kind has that name.");
        Weapons = weapons;
        ZombieKinds = zombieKinds;
        Soldier = soldier;
        AmmoDrops = ammoDrops;
        Grenade = grenade;
    }

    public WeaponTable Weapons { get; }
    public ZombieKindTable ZombieKinds { get; }
    public SoldierProfile Soldier { get; }
    public AmmoDropTable AmmoDrops { get; }
    public GrenadeDefinition Grenade { get; }

    private static void ValidateGrenade(GrenadeDefinition g)
    {
        // With a maximum of 4, a start of 0 to 4 passes and 5 fails; a maximum of 0 fails whatever
        // the start.
        if (g.MaxCount < 1 || g.StartCount < 0 || g.StartCount > g.MaxCount)
            throw new RulesException($"The grenade: a level starts with 0 to {g.MaxCount} of at most {g.MaxCount} carried, not {g.StartCount}.");
        if (g.PerBox < 1) throw new RulesException($"The grenade: an ammo box adds at least one, not {g.PerBox}.");
        if (!(g.Fuse > 0) || !(g.Radius > 0) || !(g.Damage > 0) || !(g.ThrowSpeed > 0))
            throw new RulesException("The grenade: the fuse, blast radius, damage and throw speed must be positive.");
    }

    private static void ValidateSoldier(SoldierProfile s, WeaponTable weapons, ZombieKindTable zombieKinds)
    {
        if (string.IsNullOrWhiteSpace(s.Name)) throw new RulesException("The soldier has no name.");
        string who = $"Soldier '{s.Name}'";
        // Ammo drops refer to enemies by name alone, so a shared name would leave a drop pointing
        // at both.
        if (zombieKinds.Find(s.Name) is not null) throw new RulesException($"{who}: a zombie kind has the same name.");
        if (weapons.Find(s.WeaponNumber) is null) throw new RulesException($"{who}: no weapon {s.WeaponNumber} in the weapon table.");
        if (!(s.HitPoints > 0) || !(s.Damage > 0) || !(s.Range > 0) || !(s.Speed > 0) || !(s.ShotInterval > 0) || s.BurstLength < 1)
            throw new RulesException($"{who}: hit points, damage, range, speed, shot interval and burst length must be positive.");
        // Zero is allowed for all three, unlike the values above.
        if (s.Inaccuracy < 0 || s.BurstPause < 0 || !(s.HearingRange >= 0))
            throw new RulesException($"{who}: inaccuracy, burst pause and hearing range cannot be negative.");
        // Requires 0 <= MinRange <= PreferredRange <= Range, equal values included: 5, 12, 30
        // passes, while 5, 35, 30 fails because the preferred distance lies beyond firing range.
        if (!(s.MinRange >= 0 && s.MinRange <= s.PreferredRange && s.PreferredRange <= s.Range))
            throw new RulesException($"{who}: the ranges must grow from the closest it keeps to the farthest it shoots.");
    }
}
