/*
 * Holds the materials that PropBuilder puts on its mesh parts, each behind a Lazy field with a
 * public property that reads it. The first read runs the factory, textures included, and later
 * reads return the same instance, so a material that nothing asks for is never generated. Because
 * props share these instances, changing a property on one at run time changes all props drawn with
 * it. The factories don't refer to one another, so they can be read in any order.
 */
using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Rendering;

namespace Ashfront.Game.Levels;

/// <summary>The props' materials, generated once.</summary>
public static class PropMaterials
{
    /// <summary>
    /// Lazy's default mode lets one thread run the factory while others wait for its result. It
    /// also keeps an exception the factory throws and rethrows it on later reads, so a failed
    /// material isn't retried.
    /// </summary>
    private static readonly Lazy<Material> BarkMaterial = new(() => new Material("prop-bark")
        { Texture = TextureFactory.Wood(Color.FromHex(0x6B4A2E), Color.FromHex(0x3E2A19), 11), UvScale = new Vector2(1f, 3f), Matter = SurfaceMatter.Wood });
    private static readonly Lazy<Material> LeavesMaterial = new(() => new Material("prop-leaves")
        { Texture = TextureFactory.Grass(Color.FromHex(0x4A7A2C), 12), UvScale = new Vector2(2f), Matter = SurfaceMatter.Soft });
    private static readonly Lazy<Material> DeadWoodMaterial = new(() => new Material("prop-dead-wood")
        { Texture = TextureFactory.Wood(Color.FromHex(0x8A7A66), Color.FromHex(0x5A4C3E), 13), UvScale = new Vector2(1f, 3f), Matter = SurfaceMatter.Wood });
    private static readonly Lazy<Material> BarrelMaterial = new(() => new Material("prop-barrel")
        { Texture = TextureFactory.Rust(Color.FromHex(0x2F5D7C), Color.FromHex(0x7A4424), 14), Matter = SurfaceMatter.Metal });
    /// <summary>
    /// Worn by the explosive barrel in place of BarrelMaterial; the shape is the same, so this
    /// colour is the player's visible cue.
    /// </summary>
    private static readonly Lazy<Material> HazardMaterial = new(() => new Material("prop-hazard")
        { Texture = TextureFactory.Metal(Color.FromHex(0xB8322A), 15), Matter = SurfaceMatter.Metal });
    /// <summary>
    /// Shared by the lamp's pole and arm, the neon sign's post and board, and the traffic cone's
    /// base, so a new colour here shows on all three props.
    /// </summary>
    private static readonly Lazy<Material> PoleMaterial = new(() => new Material("prop-pole")
        { Texture = TextureFactory.Metal(Color.FromHex(0x3A3F45), 16), Matter = SurfaceMatter.Metal });
    /// <summary>
    /// Only the look of the lamp's panel: the light that falls on the surroundings is a separate
    /// Light component added in PropBuilder.
    /// </summary>
    private static readonly Lazy<Material> GlowMaterial = new(() => new Material("prop-lamp-glow")
        { Color = Color.FromHex(0xFFE2A8), Emission = Color.FromHex(0xFFD27A), Unlit = true, Matter = SurfaceMatter.Metal });
    private static readonly Lazy<Material> HayMaterial = new(() => new Material("prop-hay")
        { Texture = TextureFactory.Sand(Color.FromHex(0xD2B25E), 17), UvScale = new Vector2(2f), Matter = SurfaceMatter.Soft });
    /// <summary>
    /// Uses the brick generator in two browns for the trunk, with half the V scale of its U.
    /// </summary>
    private static readonly Lazy<Material> PalmBarkMaterial = new(() => new Material("prop-palm-bark")
        { Texture = TextureFactory.Bricks(Color.FromHex(0x8C6A45), Color.FromHex(0x5C4329), 18), UvScale = new Vector2(1f, 0.5f), Matter = SurfaceMatter.Wood });
    private static readonly Lazy<Material> PalmLeavesMaterial = new(() => new Material("prop-palm-leaves")
        { Texture = TextureFactory.Grass(Color.FromHex(0x86A848), 19), UvScale = new Vector2(1f), Matter = SurfaceMatter.Soft });
    private static readonly Lazy<Material> CrateMaterial = new(() => new Material("prop-crate")
        { Texture = TextureFactory.Crate(Color.FromHex(0xB08850), Color.FromHex(0x6E5030), 20), Matter = SurfaceMatter.Wood });
    private static readonly Lazy<Material> BollardMaterial = new(() => new Material("prop-bollard")
        { Texture = TextureFactory.Rust(Color.FromHex(0x2A2C30), Color.FromHex(0x6A3A1E), 21), Matter = SurfaceMatter.Metal });
    /// <summary>
    /// Has a faint emission but, unlike the lamp and neon materials, isn't Unlit, so scene lighting
    /// still shades it.
    /// </summary>
    private static readonly Lazy<Material> ConeMaterial = new(() => new Material("prop-cone")
        { Color = Color.FromHex(0xF06A1E), Emission = Color.FromHex(0x1A0800), Matter = SurfaceMatter.Soft });
    /// <summary>
    /// Pink and cyan are separate instances because PropBuilder picks one per sign; tinting a
    /// single shared material would recolour all the signs at once.
    /// </summary>
    private static readonly Lazy<Material> NeonPinkMaterial = new(() => new Material("prop-neon-pink")
        { Color = Color.FromHex(0xFF4FA8), Emission = Color.FromHex(0x40102A), Unlit = true, Matter = SurfaceMatter.Metal });
    private static readonly Lazy<Material> NeonCyanMaterial = new(() => new Material("prop-neon-cyan")
        { Color = Color.FromHex(0x3FE6FF), Emission = Color.FromHex(0x0A3040), Unlit = true, Matter = SurfaceMatter.Metal });

    public static Material Bark => BarkMaterial.Value;
    public static Material Leaves => LeavesMaterial.Value;
    public static Material DeadWood => DeadWoodMaterial.Value;
    public static Material Barrel => BarrelMaterial.Value;
    public static Material Hazard => HazardMaterial.Value;
    public static Material Pole => PoleMaterial.Value;
    public static Material Glow => GlowMaterial.Value;
    public static Material Hay => HayMaterial.Value;
    public static Material PalmBark => PalmBarkMaterial.Value;
    public static Material PalmLeaves => PalmLeavesMaterial.Value;
    public static Material Crate => CrateMaterial.Value;
    public static Material Bollard => BollardMaterial.Value;
    public static Material Cone => ConeMaterial.Value;
    public static Material NeonPink => NeonPinkMaterial.Value;
    public static Material NeonCyan => NeonCyanMaterial.Value;
}
