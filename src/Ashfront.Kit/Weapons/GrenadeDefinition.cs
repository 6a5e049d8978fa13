namespace Ashfront.Kit.Weapons;

/// <summary>
/// The player's hand grenade: how many a level starts with and how many can be carried, how many an ammo box
/// adds, the fuse from the throw (s), the blast's reach (m) and its damage at the centre, and the speed it
/// leaves the hand at (m/s). Checked with the rest of the kit's rules when they load.
/// </summary>
public sealed record GrenadeDefinition
{
    public required int StartCount { get; init; }
    public required int MaxCount { get; init; }
    public required int PerBox { get; init; }
    public required float Fuse { get; init; }
    public required float Radius { get; init; }
    public required float Damage { get; init; }
    public required float ThrowSpeed { get; init; }
}
