using Ashfront.Game.Gameplay.Loadout;
using Ashfront.Game.Rules;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Core.Hud;

/// <summary>The HUD's fire, change-weapon and grenade buttons: they drive the kit's inventory beside the loadout's gun toggle.</summary>
public sealed class WeaponButtons : Component
{
    public GunHanddle? Guns { get; set; }

    /// <summary>The weapon number drawn while the alternative is out (the pistol).</summary>
    public int AlternativeWeapon { get; set; } = 2;

    public void OnFireButton()
    {
        if (GameManager.Instance.gameStatus == GAME_STATUS.GAME_PLAY) Inventory()?.PullTrigger();
    }

    public void OnChangeWeaponButton()
    {
        if (Guns is null || GameManager.Instance.gameStatus != GAME_STATUS.GAME_PLAY) return;
        Guns.OnChangeWeaponButton();
        DrawForState();
    }

    public void OnGranadeButton()
    {
        if (Guns is null || GameManager.Instance.gameStatus != GAME_STATUS.GAME_PLAY) return;
        // With none left (or one just thrown) there is no grenade to draw.
        if (Guns.State == 1 && Grenades() is { CanThrow: false }) return;
        Guns.OnGranadeButton();
        if (Guns.State == 1) DrawForState();
    }

    private void DrawForState()
    {
        if (Inventory() is not { } inventory) return;
        int number = Guns!.State == 2
            ? AlternativeWeapon
            : GameRules.For(Engine).Shop.WeaponNumberFor(GameManager.Instance.selectedGun) ?? AlternativeWeapon;
        int index = inventory.IndexOf(number);
        if (index >= 0 && inventory.Weapons[index].Owned) inventory.StartRoutine(inventory.SelectWeapon(number, false, false));
    }

    private WeaponInventory? Inventory() => LoadoutGiver.FindInventory(Engine);

    private GrenadeThrower? Grenades() => Inventory()?.Grenades;
}
