using Ashfront.Platform.Rendering;

namespace Ashfront.Kit.Weapons;

/// <summary>The first-person hands on a gun: gloves and sleeves with their materials.</summary>
public sealed record GunHands(Mesh Gloves, Mesh Sleeves, Material GloveMaterial, Material SleeveMaterial);
