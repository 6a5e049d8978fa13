namespace Ashfront.Kit.Controls;

/// <summary>Everything the player does in a level, each read through its binding.</summary>
public enum PlayAction
{
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    Fire,
    Aim,
    Reload,
    NextWeapon,
    PreviousWeapon,
    WeaponSlot1,
    WeaponSlot2,
    WeaponSlot3,
    WeaponSlot4,
    WeaponSlot5,
    WeaponSlot6,
    WeaponSlot7,
    WeaponSlot8,
    WeaponSlot9,
    AlternativeWeapon,
    Grenade,
    AutoFire,
    Jump,
    Crouch,
    Sprint,
    Pause,
    Count,
}
