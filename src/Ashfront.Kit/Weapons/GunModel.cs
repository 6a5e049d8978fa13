using System.Numerics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Kit.Weapons;

/// <summary>
/// A weapon's view model: three meshes (metal, furniture, accent) with their materials, the muzzle, and how
/// the gun is held in the first-person view.
/// </summary>
public sealed record GunModel(Mesh Metal, Mesh Furniture, Mesh Accent, Material MetalMaterial,
    Material FurnitureMaterial, Material AccentMaterial, Vector3 Muzzle, GunHold Hold);
