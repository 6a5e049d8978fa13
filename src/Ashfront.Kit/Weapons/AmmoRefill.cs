namespace Ashfront.Kit.Weapons;

/// <summary>Tops up the reserves of the guns the player carries, a number of magazines each, never past a gun's maximum.</summary>
public static class AmmoRefill
{
    /// <summary>The rounds added over all owned firearms; blades take nothing.</summary>
    public static int Refill(WeaponInventory inventory, int magazines)
    {
        if (magazines <= 0) return 0;
        int added = 0;
        foreach (var weapon in inventory.Weapons)
        {
            if (!weapon.Owned || weapon.IsMelee || weapon.MagazineSize <= 0) continue;
            int room = weapon.MaxAmmo - weapon.Ammo;
            if (room <= 0) continue;
            int given = Math.Min(room, weapon.MagazineSize * magazines);
            weapon.Ammo += given;
            added += given;
        }
        return added;
    }

    /// <summary>Whether any carried gun has room in its reserve.</summary>
    public static bool HasRoom(WeaponInventory inventory)
    {
        foreach (var weapon in inventory.Weapons)
            if (weapon.Owned && !weapon.IsMelee && weapon.MagazineSize > 0 && weapon.Ammo < weapon.MaxAmmo) return true;
        return false;
    }
}
