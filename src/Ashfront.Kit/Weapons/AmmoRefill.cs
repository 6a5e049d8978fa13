namespace Ashfront.Kit.Weapons;

/// <summary>Tops up the reserves of the guns the player carries, a number of magazines each, never past a gun's maximum.</summary>
public static class AmmoRefill
{
    /// <summary>The rounds added over all owned firearms; blades take nothing.</summary>
    public static int Refill(WeaponInventory inventory, int magazines)
    {
        if (magazines <= 0) return 0;
        int added = 0;
        var weapons = inventory.Weapons;
        for (int i = 0; i < weapons.Count; i++)
        {
            var weapon = weapons[i];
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
        // By index: a foreach over the read-only list boxes its enumerator, and this is asked every frame.
        var weapons = inventory.Weapons;
        for (int i = 0; i < weapons.Count; i++)
            if (weapons[i] is { Owned: true, IsMelee: false } w && w.MagazineSize > 0 && w.Ammo < w.MaxAmmo) return true;
        return false;
    }
}
