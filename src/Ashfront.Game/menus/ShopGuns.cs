using Ashfront.Game.Gameplay.Loadout;
using Ashfront.Kit.Weapons;

namespace Ashfront.Game.Menus;

/// <summary>The shop's five guns: price of each, and the kit weapon it hands over in a level.</summary>
public static class ShopGuns
{
    public const int Count = 5;

    private static readonly int[] Prices = { 20000, 30000, 40000, 60000, 70000 };

    static ShopGuns()
    {
        if (Prices.Length != Count) throw new InvalidOperationException($"The shop needs {Count} prices, not {Prices.Length}.");
        for (int gun = 1; gun <= Count; gun++)
        {
            if (Prices[gun - 1] <= 0) throw new InvalidOperationException($"Shop gun {gun} needs a positive price.");
            if (Weapon(gun) is null) throw new InvalidOperationException($"Shop gun {gun} has no weapon in the kit's table.");
        }
    }

    /// <summary>The price of shop gun 1 to 5; null for any other number.</summary>
    public static int? PriceOf(int gun) => gun >= 1 && gun <= Count ? Prices[gun - 1] : null;

    /// <summary>The kit's weapon behind shop gun 1 to 5, through the loadout's mapping.</summary>
    public static WeaponDefinition? Weapon(int gun) =>
        WeaponHandler.WeaponNumberFor(gun) is { } number ? WeaponTable.Standard.Find(number) : null;
}
