using System.Numerics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Kit.Weapons;

/// <summary>
/// A weapon's model: three meshes (metal, furniture, accent) with their materials and the muzzle; for the
/// first-person view, the hands holding it and how it is held.
/// </summary>
public sealed record GunModel(Mesh Metal, Mesh Furniture, Mesh Accent, Material MetalMaterial,
    Material FurnitureMaterial, Material AccentMaterial, Vector3 Muzzle, GunHold Hold, GunHands Hands);
