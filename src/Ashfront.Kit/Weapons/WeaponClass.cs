namespace Ashfront.Kit.Weapons;

public enum WeaponClass
{
    /// <summary>A blade: a short sweep in front of the player, no ammunition.</summary>
    Melee,

    /// <summary>Hitscan bullets (one per shot, or a spread of pellets) fed from a magazine.</summary>
    Firearm,
}
