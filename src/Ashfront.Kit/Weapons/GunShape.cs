namespace Ashfront.Kit.Weapons;

/// <summary>Which silhouette the weapon's model is built with.</summary>
public enum GunShape
{
    Knife,
    Pistol,
    Rifle,
    Smg,
    Shotgun,
    Sniper,
    MachineGun,
}
