using Ashfront.Game.Core;
using Ashfront.Kit.Player;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Loadout;

/// <summary>
/// Puts one weapon into the player's inventory when it first starts: finds the inventory weapon of its
/// number and gives it, refilling an owned one and making room in a full inventory.
/// </summary>
public abstract class LoadoutGiver : Component
{
    private SceneObject? weaponObj;
    private Transform? myTransform;
    public int weaponNumber;
    private int weaponToDrop;

    /// <summary>The inventory weapon this giver found for its number, if any.</summary>
    public InventoryWeapon? Weapon => weaponObj is { IsAlive: true } o ? o.Get<InventoryWeapon>() : null;

    /// <summary>The list index given up last time the inventory was full; kept from one give to the next.</summary>
    public int WeaponToDrop => weaponToDrop;

    protected override void OnStart() => RunStartSequence();

    /// <summary>Chooses the weapon number before the search; the plain givers keep their configured number.</summary>
    protected virtual void ChooseWeaponNumber()
    {
    }

    /// <summary>Chooses the number, finds its inventory weapon, keeps this object from blocking the player, and gives it.</summary>
    protected WeaponInventory? RunStartSequence()
    {
        ChooseWeaponNumber();
        myTransform = Transform;
        var inventory = FindInventory(Engine);
        if (inventory is null) return null;
        weaponObj = null;
        foreach (var weapon in inventory.Weapons)
        {
            if (weapon.WeaponNumber != weaponNumber) continue;
            weaponObj = weapon.SceneObject;
            break;
        }
        if (inventory.Player is { } player && player.SceneObject.IsActive &&
            SceneObject.Get<Collider>() is { } own && player.BodyCapsule is { } body)
            Physics.IgnoreCollision(own, body);
        Give(inventory);
        return inventory;
    }

    public void PickUpItem()
    {
        if (FindInventory(Engine) is { } inventory) Give(inventory);
    }

    /// <summary>The give-weapon step for the found weapon; nothing when none carries the number.</summary>
    protected void Give(WeaponInventory inventory)
    {
        if (Weapon is not { } weapon) return;
        if (weapon.Owned)
        {
            if (weapon.Ammo < weapon.MaxAmmo && weapon.MeleeSwingDelay == 0)
                weapon.Ammo = Math.Min(weapon.Ammo + weapon.MagazineSize, weapon.MaxAmmo);
            return;
        }
        if (inventory.CarriedCount == inventory.MaxCarried && weapon.CountsTowardLimit) MakeRoom(inventory, weapon);
        weapon.Owned = true;
        inventory.StartRoutine(inventory.SelectWeapon(weapon.WeaponNumber, false, false));
        inventory.Recount();
    }

    private void MakeRoom(WeaponInventory inventory, InventoryWeapon incoming)
    {
        var weapons = inventory.Weapons;
        int currentIndex = inventory.CurrentIndex;
        var current = currentIndex >= 0 && currentIndex < weapons.Count ? weapons[currentIndex] : null;
        if (current is { Droppable: true })
        {
            if (incoming.DuplicateOnDrop || current.DuplicateOnDrop) SwapWithoutDrop(current, incoming);
            else inventory.DropWeapon(currentIndex);
            return;
        }
        int found = FindDroppable(weapons, Math.Max(0, currentIndex));
        if (found < 0) found = FindDroppable(weapons, 0);
        if (found >= 0) weaponToDrop = found;
        if (incoming.DuplicateOnDrop)
        {
            if (weaponToDrop < weapons.Count) SwapWithoutDrop(weapons[weaponToDrop], incoming);
        }
        else
        {
            inventory.DropWeapon(weaponToDrop);
        }
    }

    private static int FindDroppable(IReadOnlyList<InventoryWeapon> weapons, int from)
    {
        for (int i = from; i < weapons.Count; i++)
            if (weapons[i].Owned && weapons[i].Droppable) return i;
        return -1;
    }

    private static void SwapWithoutDrop(InventoryWeapon given, InventoryWeapon incoming)
    {
        given.Owned = false;
        given.DuplicateOnDrop = false;
        incoming.DuplicateOnDrop = true;
    }

    /// <summary>The player's inventory, on the weapon root the main camera's controller points at.</summary>
    public static WeaponInventory? FindInventory(Platform.Hosting.Engine engine) =>
        engine.Rendering.MainCamera?.SceneObject.Get<CameraController>()?.WeaponRoot?.Get<WeaponInventory>();

    /// <summary>The chosen gun, read through the game manager.</summary>
    protected static int SelectedGun => GameManager.Instance.selectedGun;
}
