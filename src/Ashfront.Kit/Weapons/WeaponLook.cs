using Ashfront.Platform.Mathematics;

namespace Ashfront.Kit.Weapons;

/// <summary>How a weapon looks in the hands: its silhouette, metal, furniture and accent colours.</summary>
public sealed record WeaponLook(GunShape Shape, Color Metal, Color Furniture, Color Accent);
