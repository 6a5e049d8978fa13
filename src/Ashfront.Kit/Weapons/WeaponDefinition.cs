namespace Ashfront.Kit.Weapons;

/// <summary>Tuning of one weapon. Checked by <see cref="WeaponTable"/> when the table loads.</summary>
public sealed record WeaponDefinition
{
    public required int Number { get; init; }
    public required string Name { get; init; }
    public required WeaponClass Class { get; init; }

    /// <summary>Damage of one bullet, pellet or blow, before a head shot doubles it.</summary>
    public required float Damage { get; init; }

    /// <summary>Shots (or swings) a second at most.</summary>
    public required float FireRate { get; init; }

    /// <summary>Half-angle of the cone bullets leave in, degrees.</summary>
    public float Spread { get; init; }

    /// <summary>Metres a bullet or blade reaches.</summary>
    public required float Range { get; init; }

    /// <summary>Rounds a magazine holds; 0 for a blade.</summary>
    public int MagazineSize { get; init; }

    /// <summary>Most rounds carried besides the loaded magazine.</summary>
    public int MaxAmmo { get; init; }

    public float ReloadTime { get; init; }

    /// <summary>Degrees the view kicks up per shot.</summary>
    public float Recoil { get; init; }

    /// <summary>Bullets per shot: 1, or more for a shotgun.</summary>
    public int Pellets { get; init; } = 1;

    /// <summary>Keeps firing while the trigger is held; otherwise one shot per pull.</summary>
    public bool Automatic { get; init; }

    /// <summary>Seconds from the start of a swing to the blow landing; 0 for firearms.</summary>
    public float MeleeSwingDelay { get; init; }

    /// <summary>Whether it counts toward the inventory's carried limit, and may be given up for another.</summary>
    public bool CountsTowardLimit { get; init; } = true;
    public bool Droppable { get; init; } = true;

    public required WeaponLook Look { get; init; }
    public required WeaponSound Sound { get; init; }

    public bool IsMelee => Class == WeaponClass.Melee;
}
