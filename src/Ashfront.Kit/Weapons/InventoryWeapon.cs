using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Weapons;

/// <summary>
/// One weapon slot of the inventory and its state. The game's loadout reads and writes these fields
/// directly; <see cref="Ammo"/> is the reserve beside the rounds <see cref="InMagazine"/>.
/// </summary>
public sealed class InventoryWeapon : Component
{
    private WeaponDefinition? _definition;

    public WeaponDefinition Definition => _definition ?? throw new InvalidOperationException($"'{Name}' has no weapon definition.");

    public int WeaponNumber { get; set; }
    public bool Owned { get; set; }
    public bool CountsTowardLimit { get; set; }
    public bool Droppable { get; set; }
    public bool DuplicateOnDrop { get; set; }
    public int Ammo { get; set; }
    public int MaxAmmo { get; set; }
    public int MagazineSize { get; set; }
    public float MeleeSwingDelay { get; set; }
    public int InMagazine { get; set; }

    /// <summary>The model held in view while this is the current weapon.</summary>
    public SceneObject? Model { get; set; }

    /// <summary>Where tracers and the muzzle flash start, at the end of the barrel.</summary>
    public Transform? Muzzle { get; set; }

    public bool IsMelee => Definition.IsMelee;

    /// <summary>Takes the tuning of <paramref name="definition"/>, with a full magazine and two in reserve.</summary>
    public void Configure(WeaponDefinition definition)
    {
        _definition = definition;
        WeaponNumber = definition.Number;
        CountsTowardLimit = definition.CountsTowardLimit;
        Droppable = definition.Droppable;
        MagazineSize = definition.MagazineSize;
        MaxAmmo = definition.MaxAmmo;
        MeleeSwingDelay = definition.MeleeSwingDelay;
        InMagazine = definition.MagazineSize;
        Ammo = Math.Min(definition.MagazineSize * 2, definition.MaxAmmo);
    }

    /// <summary>Whether a reload would move any rounds.</summary>
    public bool CanReload => !IsMelee && InMagazine < MagazineSize && Ammo > 0;
}
