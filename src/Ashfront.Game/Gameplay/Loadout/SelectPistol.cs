namespace Ashfront.Game.Gameplay.Loadout;

/// <summary>Gives the pistol configured on its object beside the chosen gun.</summary>
public sealed class SelectPistol : LoadoutGiver
{
}
