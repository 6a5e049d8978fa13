namespace Ashfront.Kit.Pickups;

/// <summary>What a fallen enemy of one kind leaves: the chance of an ammo box (0..1) and the magazines in it.</summary>
public sealed record AmmoDrop(string Kind, float Chance, int Magazines);
