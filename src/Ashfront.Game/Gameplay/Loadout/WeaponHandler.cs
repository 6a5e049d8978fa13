using Ashfront.Game.Rules;

namespace Ashfront.Game.Gameplay.Loadout;

/// <summary>Gives the gun chosen in the shop, and gives it back on a team-deathmatch respawn.</summary>
public sealed class WeaponHandler : LoadoutGiver
{
    protected override void ChooseWeaponNumber()
    {
        if (GameRules.For(Engine).Shop.WeaponNumberFor(SelectedGun) is { } number) weaponNumber = number;
    }

    /// <summary>The start sequence again, then one more give: the gun comes back, or is refilled.</summary>
    public void TdmPickUpWeapon()
    {
        if (RunStartSequence() is { } inventory) Give(inventory);
    }
}
