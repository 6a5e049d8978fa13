namespace Ashfront.Game.Gameplay.Loadout;

/// <summary>Gives the melee weapon beside the chosen gun.</summary>
public sealed class SelectMeele : LoadoutGiver
{
    public SelectMeele() => weaponNumber = 1;
}
