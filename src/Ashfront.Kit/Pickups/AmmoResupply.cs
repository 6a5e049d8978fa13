using Ashfront.Kit.Hud;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Hosting;

namespace Ashfront.Kit.Pickups;

/// <summary>Gives the player's guns ammo and says so: the ammo counter, the "+AMMO" notice and the registry's report.</summary>
public static class AmmoResupply
{
    public const string Notice = "+AMMO";

    /// <summary>The rounds added; nothing is shown when every gun was already full.</summary>
    public static int Give(Engine engine, WeaponInventory inventory, int magazines, bool fromBox)
    {
        int rounds = AmmoRefill.Refill(inventory, magazines);
        if (rounds <= 0) return 0;
        var hud = KitHud.For(engine);
        if (inventory.Current is { } current) hud.ShowAmmo(current.InMagazine, current.Ammo, current.IsMelee);
        hud.ShowNotice(Notice);
        PickupRegistry.For(engine).Report(rounds, fromBox);
        return rounds;
    }
}
