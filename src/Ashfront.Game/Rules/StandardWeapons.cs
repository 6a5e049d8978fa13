/*
 * Supplies the weapon data that GameRules.Load turns into a WeaponTable, which the shop's table is
 * then checked against. Other tables refer to a weapon by its Number, not by its place in the
 * list: ShopGuns sells 4, 3, 6, 7 and 5, and Soldiers.Rifleman carries 4. Changing a Number
 * therefore means changing those references too, or the shop's check fails the load or they point
 * at another weapon. The firearms take their reload sounds from ReloadPatterns.
 */
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Game.Rules;

/// <summary>
/// The seven weapons of the game, in the order the inventory lists them: knife 1, pistol 2, rifle 4, SMG 3,
/// shotgun 6, sniper rifle 7, machine gun 5. Checked by the weapon table when the rules load.
/// </summary>
public static class StandardWeapons
{
    /// <summary>
    /// Must stay above the list: static initialisers run from top to bottom, so a colour declared
    /// below it would still be unset when the pistol and rifle read it.
    /// </summary>
    private static readonly Color Gunmetal = new(0.16f, 0.17f, 0.19f);
    private static readonly Color Steel = new(0.42f, 0.44f, 0.47f);

    /// <summary>
    /// Built once, so every reader gets the same definitions. Each firearm's MaxAmmo is a whole
    /// number of magazines, such as 210 / 30 = 7 for the rifle and 300 / 100 = 3 for the machine
    /// gun. ReloadTime also sets when the reload is heard: the sniper's bolt closes at 0.86 × 2.8 =
    /// 2.408 s.
    /// </summary>
    public static IReadOnlyList<WeaponDefinition> All { get; } = new WeaponDefinition[]
    {
        new()
        {
            // The knife sets no magazine, ammo or reload values, which keep the definition's
            // defaults, and names no reload pattern. It is the one entry to set a swing delay and
            // to turn off CountsTowardLimit and Droppable.
            Number = 1, Name = "Combat Knife", Class = WeaponClass.Melee, Damage = 55, FireRate = 1.8f, Range = 2.2f,
            MeleeSwingDelay = 0.16f, CountsTowardLimit = false, Droppable = false,
            Look = new WeaponLook(GunShape.Knife, new Color(0.78f, 0.8f, 0.83f), new Color(0.12f, 0.1f, 0.09f), new Color(0.6f, 0.45f, 0.2f)),
            Sound = new WeaponSound(0.22f, 900f, 0f, 0.2f),
        },
        new()
        {
            Number = 2, Name = "Pistol", Class = WeaponClass.Firearm, Damage = 24, FireRate = 5f, Spread = 1.2f, Range = 70f,
            MagazineSize = 12, MaxAmmo = 96, ReloadTime = 1.3f, Recoil = 1.6f,
            Look = new WeaponLook(GunShape.Pistol, Gunmetal, new Color(0.22f, 0.2f, 0.18f), Steel),
            Sound = new WeaponSound(0.2f, 420f, 0.35f, 0.8f) { Tail = 0.6f, Reload = ReloadPatterns.Pistol },
        },
        new()
        {
            Number = 4, Name = "Assault Rifle", Class = WeaponClass.Firearm, Damage = 28, FireRate = 10f, Spread = 1.6f, Range = 110f,
            MagazineSize = 30, MaxAmmo = 210, ReloadTime = 2f, Recoil = 1.1f, Automatic = true,
            Look = new WeaponLook(GunShape.Rifle, Gunmetal, new Color(0.42f, 0.36f, 0.24f), new Color(0.3f, 0.34f, 0.22f)),
            Sound = new WeaponSound(0.24f, 300f, 0.6f, 0.7f) { Tail = 0.9f, Reload = ReloadPatterns.Magazine },
        },
        new()
        {
            Number = 3, Name = "SMG", Class = WeaponClass.Firearm, Damage = 19, FireRate = 14f, Spread = 2.6f, Range = 60f,
            MagazineSize = 32, MaxAmmo = 256, ReloadTime = 1.6f, Recoil = 0.7f, Automatic = true,
            Look = new WeaponLook(GunShape.Smg, new Color(0.1f, 0.1f, 0.11f), new Color(0.1f, 0.1f, 0.11f), new Color(0.75f, 0.55f, 0.15f)),
            Sound = new WeaponSound(0.16f, 480f, 0.3f, 0.9f) { Tail = 0.55f, Reload = ReloadPatterns.Magazine },
        },
        new()
        {
            Number = 6, Name = "Shotgun", Class = WeaponClass.Firearm, Damage = 14, FireRate = 1.2f, Spread = 6f, Range = 35f,
            MagazineSize = 8, MaxAmmo = 48, ReloadTime = 2.4f, Recoil = 5f, Pellets = 9,
            Look = new WeaponLook(GunShape.Shotgun, new Color(0.2f, 0.2f, 0.21f), new Color(0.45f, 0.25f, 0.12f), new Color(0.6f, 0.12f, 0.1f)),
            Sound = new WeaponSound(0.34f, 180f, 1f, 0.6f) { Tail = 1.2f, Reload = ReloadPatterns.Shells },
        },
        new()
        {
            Number = 7, Name = "Sniper Rifle", Class = WeaponClass.Firearm, Damage = 120, FireRate = 0.9f, Spread = 0.1f, Range = 250f,
            MagazineSize = 5, MaxAmmo = 40, ReloadTime = 2.8f, Recoil = 6f,
            Look = new WeaponLook(GunShape.Sniper, new Color(0.24f, 0.28f, 0.22f), new Color(0.3f, 0.33f, 0.26f), new Color(0.1f, 0.1f, 0.1f)),
            Sound = new WeaponSound(0.4f, 220f, 0.9f, 1f) { Tail = 1.6f, Reload = ReloadPatterns.Bolt },
        },
        new()
        {
            Number = 5, Name = "Machine Gun", Class = WeaponClass.Firearm, Damage = 26, FireRate = 12f, Spread = 3f, Range = 100f,
            MagazineSize = 100, MaxAmmo = 300, ReloadTime = 3.6f, Recoil = 0.9f, Automatic = true,
            Look = new WeaponLook(GunShape.MachineGun, new Color(0.14f, 0.15f, 0.14f), new Color(0.28f, 0.3f, 0.2f), new Color(0.7f, 0.6f, 0.3f)),
            Sound = new WeaponSound(0.26f, 260f, 0.8f, 0.6f) { Tail = 1f, Reload = ReloadPatterns.Belt },
        },
    };
}
