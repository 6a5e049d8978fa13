using Ashfront.Game.Core;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Weapons;

namespace Ashfront.Game.Rules;

/// <summary>
/// The shop's guns, one per ownership key: gun n at row n − 1, each with a positive price and a weapon
/// that the weapon table holds. Checked when the table is made.
/// </summary>
public sealed class ShopGunTable
{
    private readonly ShopGun[] _guns;
    private readonly WeaponTable _weapons;

    public ShopGunTable(IReadOnlyList<ShopGun> guns, WeaponTable weapons)
    {
        Validate(guns, weapons);
        _guns = guns.ToArray();
        _weapons = weapons;
    }

    /// <summary>The price of shop gun 1 to 5; null for any other number.</summary>
    public int? PriceOf(int gun) => Row(gun)?.Price;

    /// <summary>The inventory weapon number of shop gun 1 to 5; null for any other number.</summary>
    public int? WeaponNumberFor(int gun) => Row(gun)?.WeaponNumber;

    /// <summary>The weapon behind shop gun 1 to 5; null for any other number.</summary>
    public WeaponDefinition? Weapon(int gun) => Row(gun) is { } row ? _weapons.Find(row.WeaponNumber) : null;

    private ShopGun? Row(int gun) => gun >= 1 && gun <= _guns.Length ? _guns[gun - 1] : null;

    private static void Validate(IReadOnlyList<ShopGun> guns, WeaponTable weapons)
    {
        if (guns.Count != AppConstants.GunCount)
            throw new RulesException($"The shop lists {guns.Count} guns; there are {AppConstants.GunCount} ownership keys.");
        for (int i = 0; i < guns.Count; i++)
        {
            var g = guns[i];
            if (g.Gun != i + 1) throw new RulesException($"Shop gun {g.Gun}: listed at place {i + 1}, where gun {i + 1} belongs.");
            if (g.Price <= 0) throw new RulesException($"Shop gun {g.Gun}: the price must be positive, not {g.Price}.");
            if (weapons.Find(g.WeaponNumber) is null) throw new RulesException($"Shop gun {g.Gun}: no weapon {g.WeaponNumber} in the weapon table.");
        }
    }
}
