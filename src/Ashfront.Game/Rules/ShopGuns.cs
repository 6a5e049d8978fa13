namespace Ashfront.Game.Rules;

/// <summary>The shop's five guns in carousel order; checked against the weapon table when the rules load.</summary>
public static class ShopGuns
{
    public static IReadOnlyList<ShopGun> All { get; } = new ShopGun[]
    {
        new(1, 20000, WeaponNumber: 4),
        new(2, 30000, WeaponNumber: 3),
        new(3, 40000, WeaponNumber: 6),
        new(4, 60000, WeaponNumber: 7),
        new(5, 70000, WeaponNumber: 5),
    };
}
