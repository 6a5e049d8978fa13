using Ashfront.Kit.Hud;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Hosting;

namespace Ashfront.Kit.Pickups;

/// <summary>
/// Gives the player's guns ammo, and from a box grenades too, and says so: the ammo counter, the "+AMMO" (or
/// "+GRENADE") notice and the registry's report.
/// </summary>
public static class AmmoResupply
{
    public const string Notice = "+AMMO";
    public const string GrenadeNotice = "+GRENADE";

    /// <summary>The rounds and grenades added; nothing is shown when every gun and the grenade pouch were already full.</summary>
    public static int Give(Engine engine, WeaponInventory inventory, int magazines, bool fromBox)
    {
        int rounds = AmmoRefill.Refill(inventory, magazines);
        int grenades = fromBox && inventory.Grenades is { } pouch ? pouch.TopUp(pouch.Definition.PerBox) : 0;
        if (rounds <= 0 && grenades <= 0) return 0;
        var hud = KitHud.For(engine);
        if (inventory.Current is { } current) hud.ShowAmmo(current.InMagazine, current.Ammo, current.IsMelee);
        hud.ShowNotice(rounds > 0 ? Notice : GrenadeNotice);
        PickupRegistry.For(engine).Report(rounds, fromBox);
        return rounds + grenades;
    }
}
