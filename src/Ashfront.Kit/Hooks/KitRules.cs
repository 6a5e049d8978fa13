using Ashfront.Kit.Enemies;
using Ashfront.Kit.Pickups;
using Ashfront.Kit.Weapons;

namespace Ashfront.Kit.Hooks;

/// <summary>
/// The game's content the kit plays with: the player's weapons, the zombie kinds, the soldier, and what
/// fallen enemies leave. Each table checks its own rows; this checks that they agree with each other.
/// </summary>
public sealed class KitRules
{
    public KitRules(WeaponTable weapons, ZombieKindTable zombieKinds, SoldierProfile soldier, AmmoDropTable ammoDrops)
    {
        ValidateSoldier(soldier, weapons, zombieKinds);
        foreach (var drop in ammoDrops.Drops)
            if (zombieKinds.Find(drop.Kind) is null && !string.Equals(drop.Kind, soldier.Name, StringComparison.OrdinalIgnoreCase))
                throw new RulesException($"Ammo drop '{drop.Kind}': no enemy kind has that name.");
        Weapons = weapons;
        ZombieKinds = zombieKinds;
        Soldier = soldier;
        AmmoDrops = ammoDrops;
    }

    public WeaponTable Weapons { get; }
    public ZombieKindTable ZombieKinds { get; }
    public SoldierProfile Soldier { get; }
    public AmmoDropTable AmmoDrops { get; }

    private static void ValidateSoldier(SoldierProfile s, WeaponTable weapons, ZombieKindTable zombieKinds)
    {
        if (string.IsNullOrWhiteSpace(s.Name)) throw new RulesException("The soldier has no name.");
        string who = $"Soldier '{s.Name}'";
        if (zombieKinds.Find(s.Name) is not null) throw new RulesException($"{who}: a zombie kind has the same name.");
        if (weapons.Find(s.WeaponNumber) is null) throw new RulesException($"{who}: no weapon {s.WeaponNumber} in the weapon table.");
        if (!(s.HitPoints > 0) || !(s.Damage > 0) || !(s.Range > 0) || !(s.Speed > 0) || !(s.ShotInterval > 0) || s.BurstLength < 1)
            throw new RulesException($"{who}: hit points, damage, range, speed, shot interval and burst length must be positive.");
        if (s.Inaccuracy < 0 || s.BurstPause < 0 || !(s.HearingRange >= 0))
            throw new RulesException($"{who}: inaccuracy, burst pause and hearing range cannot be negative.");
        if (!(s.MinRange >= 0 && s.MinRange <= s.PreferredRange && s.PreferredRange <= s.Range))
            throw new RulesException($"{who}: the ranges must grow from the closest it keeps to the farthest it shoots.");
    }
}
