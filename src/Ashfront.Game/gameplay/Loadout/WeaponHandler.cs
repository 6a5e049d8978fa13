namespace Ashfront.Game.Gameplay.Loadout;

/// <summary>Gives the gun chosen in the shop, and gives it back on a team-deathmatch respawn.</summary>
public sealed class WeaponHandler : LoadoutGiver
{
    /// <summary>The inventory weapon number of a shop gun; null for a value outside 1 to 5.</summary>
    public static int? WeaponNumberFor(int selectedGun) => selectedGun switch
    {
        1 => 4,
        2 => 3,
        3 => 6,
        4 => 7,
        5 => 5,
        _ => null,
    };

    protected override void ChooseWeaponNumber()
    {
        if (WeaponNumberFor(SelectedGun) is { } number) weaponNumber = number;
    }

    /// <summary>The start sequence again, then one more give: the gun comes back, or is refilled.</summary>
    public void TdmPickUpWeapon()
    {
        if (RunStartSequence() is { } inventory) Give(inventory);
    }
}
